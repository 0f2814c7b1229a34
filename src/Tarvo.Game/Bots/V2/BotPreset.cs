namespace Korvane.Bot.V2;

/// <summary>The pace of the scoring bot and the factors of its formulas.</summary>
[AssetMenu("Korvane/Bot Preset", "New Bot Preset")]
public sealed record BotPreset : BasePreset, IValidated
{
    public float WaitTimeBetweenDecisions { get; init; } = 5f;

    /// <summary>The threat of each fighter that an enemy building holds more than the bot's.</summary>
    public float ForcesThreatFactor { get; init; } = 0.5f;

    /// <summary>The threat of each unit of route that an enemy building is nearer.</summary>
    public float DistanceThreatFactor { get; init; } = 1.5f;

    /// <summary>The appeal of each fighter that a sender holds more than its target.</summary>
    public float ForcesAttackFactor { get; init; } = 3f;

    /// <summary>The appeal of each unit of route that a target is nearer.</summary>
    public float DistanceAttackFactor { get; init; } = 2f;

    public float BaseUpgradeWeight { get; init; } = 100f;

    public float BaseMakeTowerWeight { get; init; }

    public float BaseMakeSpawnerWeight { get; init; } = 50f;

    public void Validate(ContentFaults faults) => faults.RequireNotNegative(WaitTimeBetweenDecisions, "waitTimeBetweenDecisions");
}
