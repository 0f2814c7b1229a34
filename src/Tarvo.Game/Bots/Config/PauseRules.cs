namespace Tarvo.Bots;

/// <summary>The rule shared by the pairs of pauses in the bots' settings.</summary>
internal static class PauseRules
{
    public static void RequirePauses(this ContentFaults faults, Vector2 seconds, string field) =>
        faults.Require(seconds.X >= 0f && seconds.Y >= 0f, field, "must not be negative");
}
