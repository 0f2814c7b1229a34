using Korvane.Fillbox;

namespace Tarvo.Progression;

/// <summary>The progress box's goal table.</summary>
public sealed record FillboxGoals(IReadOnlyList<Fillbox.FillboxInfo> Goals) : IValidated
{
    // The roadmap puts a key up to two cells before a box.
    private const int SmallestGoal = 3;

    public static FillboxGoals Load() => Content.Load<FillboxGoals>("config/fillbox.json");

    public void Validate(ContentFaults faults)
    {
        faults.Require(Goals.Count > 0, "goals", "must hold at least one row");
        foreach (var (index, row) in Goals.Index())
        {
            // The roadmap shows boxes in pairs and takes the pair's goals from neighbouring rows.
            var threshold = Math.Max((2 * index) - 1, 0);
            faults.Require(
                row.PassRoundsToSelectTarget == threshold,
                $"goals[{index}].passRoundsToSelectTarget",
                $"must be {threshold}: the thresholds run 0, 1, 3, 5, ...");
            faults.Require(row.Target >= SmallestGoal, $"goals[{index}].target", $"must be at least {SmallestGoal}");
        }
    }
}
