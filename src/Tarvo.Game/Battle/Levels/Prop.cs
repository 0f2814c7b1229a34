namespace Tarvo.Battle;

/// <summary>An obstacle or a decoration as a level file places it.</summary>
public sealed record Prop<TKind> : IValidated
    where TKind : struct, Enum
{
    public required TKind Kind { get; init; }

    public required Vector2 At { get; init; }

    /// <summary>For an obstacle this is also its radius.</summary>
    public float Scale { get; init; } = 1f;

    /// <summary>In degrees, anticlockwise.</summary>
    public float Rotation { get; init; }

    public void Validate(ContentFaults faults) => faults.RequirePositive(Scale, "scale");
}
