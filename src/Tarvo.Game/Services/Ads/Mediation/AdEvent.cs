namespace Tarvo.Services;

/// <summary>One report of a mediation service. A failure carries an error code, and a reward its label and amount.</summary>
public sealed record AdEvent(AdFormat Format, AdEventKind Kind, string? UnitId = null)
{
    public int ErrorCode { get; init; }

    public (string Label, int Amount)? Reward { get; init; }
}
