/*
 * Stores its world radius when measured and solves ray hits from the chord that the ray cuts.
 */
namespace Korvane.Engine;

/// <summary>A round collider. Under an uneven scale it stays round and takes the larger one.</summary>
public sealed class CircleCollider(float radius = 0.5f) : Collider
{
    private float _worldRadius;

    public float Radius { get; } = radius;

    /// <summary>
    /// The circle round the shape is the shape itself, so the caller's earlier check already
    /// settles it.
    /// </summary>
    internal override bool Touches(Vector2 center, float radius) => true;

    internal override float DistanceAlong(Vector2 origin, Vector2 direction)
    {
        var toCenter = Center - origin;
        var aside = Vector2.Cross(toCenter, direction);
        // A ray passing wider than the radius gives the root of a negative number, NaN, which
        // means a miss.
        var halfChord = MathF.Sqrt((_worldRadius * _worldRadius) - (aside * aside));
        var middle = Vector2.Dot(toCenter, direction);
        return float.IsNaN(halfChord) || middle + halfChord < 0f ? float.PositiveInfinity : Math.Max(middle - halfChord, 0f);
    }

    private protected override float Measure(Vector2 right, Vector2 up) => _worldRadius =
        Vector2.Cross(right, up) == 0f ? 0f : Radius * MathF.Sqrt(Math.Max(right.LengthSquared(), up.LengthSquared()));
}
