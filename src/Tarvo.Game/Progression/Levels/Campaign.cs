/*
 * Loads the level order and the repeat settings, and checks that each named level has a file, so
 * that a wrong name shows up in validation and not when the level is reached.
 */
namespace Tarvo.Progression;

/// <summary>The levels' names in playing order, and what follows the last.</summary>
/// <param name="DebugLevel">When given, this level is played in place of every other.</param>
public sealed record Campaign(
    IReadOnlyList<string> Levels,
    LevelSystem.LevelRepeatingType Repeat = LevelSystem.LevelRepeatingType.Restart,
    int RepeatLast = 10,
    LevelSystem.LevelNumRepeatingType Counter = LevelSystem.LevelNumRepeatingType.Count,
    string? DebugLevel = null) : IValidated
{
    public static Campaign Load() => Content.Load<Campaign>("config/campaign.json");

    public void Validate(ContentFaults faults)
    {
        faults.Require(Levels.Count > 0, "levels", "must hold at least one level");
        faults.RequirePositive(RepeatLast, "repeatLast");
        var seen = new HashSet<string>();
        foreach (var (index, name) in Levels.Index())
        {
            // Add returns false for a name already seen, so the fault lands on the later entry: a,
            // b, a reports levels[2].
            faults.Require(seen.Add(name), $"levels[{index}]", $"'{name}' is used twice");
            RequireFile(faults, name, $"levels[{index}]");
        }

        // Checked apart from the list, so the debug level may also be one of the listed levels.
        if (DebugLevel is not null)
        {
            RequireFile(faults, DebugLevel, "debugLevel");
        }
    }

    private static void RequireFile(ContentFaults faults, string name, string field) =>
        faults.Require(Content.Exists($"levels/{name}.json"), field, $"has no file levels/{name}.json");
}
