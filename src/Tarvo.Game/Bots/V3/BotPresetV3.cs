namespace Korvane.Bot.V3;

/// <summary>How often the simulating bot thinks, how far it looks ahead, and what it likes to see there.</summary>
[AssetMenu("Korvane/Bot Preset V3", "New Bot Preset V3")]
public sealed record BotPresetV3 : BasePreset, IValidated
{
    /// <summary>The least time from the start of one calculation to the start of the next.</summary>
    public float WaitTimeBetweenDecisions { get; init; } = 1f;

    /// <summary>The seconds simulated after each candidate move. What takes longer to pay off is never done.</summary>
    public float TraceDuration { get; init; } = 6f;

    public float StepDuration { get; init; } = 0.5f;

    /// <summary>The worth of having more fighters than everyone else.</summary>
    public float ForcesBalanceFactor { get; init; } = 1f;

    /// <summary>The worth of holding buildings.</summary>
    public float BuildingsBalanceFactor { get; init; } = 1f;

    /// <summary>The worth of growing faster than everyone else.</summary>
    public float SpawnBalanceFactor { get; init; } = 1f;

    /// <summary>
    /// A tower is taken to fire at each slice of this many fighters, so smaller slices make towers look deadlier.
    /// </summary>
    public int FightersInSegment { get; init; } = 10;

    public void Validate(ContentFaults faults)
    {
        faults.RequireNotNegative(WaitTimeBetweenDecisions, "waitTimeBetweenDecisions");
        faults.RequirePositive(StepDuration, "stepDuration");
        faults.RequirePositive(FightersInSegment, "fightersInSegment");
    }
}
