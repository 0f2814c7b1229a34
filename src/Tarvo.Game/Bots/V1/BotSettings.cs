using Tarvo.Bots;

namespace Korvane.Bot.V1;

/// <summary>The tunables of the heuristic bot. Times are in seconds and distances along the routes.</summary>
public sealed record BotSettings : IValidated
{
    /// <summary>How far apart two buildings of one side may be and still send together.</summary>
    public float NearestDistance { get; init; } = 3f;

    /// <summary>How many more fighters than the target holds it takes to attack.</summary>
    public float GreaterRatio { get; init; } = 1f;

    /// <summary>The shortest and the longest pause after each sender.</summary>
    public Vector2 SendingDelay { get; init; } = Sending.DefaultDelay;

    /// <summary>The pause between two steps: at the top rating, and at a rating of 0.</summary>
    public Vector2 LimitWaitTimeBetweenDecisions { get; init; } = new(1f, 8f);

    /// <summary>The top rating, from which on the bot gets no better.</summary>
    public float MaxRatingToMinLimitWaitTime { get; init; } = 300f;

    /// <summary>The chance of a random move: at the top rating, and at a rating of 0.</summary>
    public Vector2 RandomDecisions { get; init; } = new(0.05f, 0.3f);

    public float DelayBeforeStart { get; init; } = 3f;

    /// <summary>The chance of a random move and the pause between two steps against a player of this rating.</summary>
    public (float RandomDecision, float WaitTime) PaceAt(float rating)
    {
        var skill = MaxRatingToMinLimitWaitTime == 0f ? 0f : Math.Clamp(rating / MaxRatingToMinLimitWaitTime, 0f, 1f);
        return (Between(RandomDecisions), Between(LimitWaitTimeBetweenDecisions));

        float Between(Vector2 ends) => ends.X + ((ends.Y - ends.X) * (1f - skill));
    }

    public void Validate(ContentFaults faults)
    {
        faults.RequireNotNegative(NearestDistance, "nearestDistance");
        faults.RequirePauses(SendingDelay, "sendingDelay");
        faults.RequirePauses(LimitWaitTimeBetweenDecisions, "limitWaitTimeBetweenDecisions");
        faults.RequireNotNegative(MaxRatingToMinLimitWaitTime, "maxRatingToMinLimitWaitTime");
        faults.RequireNotNegative(DelayBeforeStart, "delayBeforeStart");
    }
}
