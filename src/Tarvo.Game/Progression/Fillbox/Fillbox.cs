using Korvane.Extensions;
using Korvane.Rewards;

namespace Korvane.Fillbox;

/// <summary>The progress box: each win fills it by a step, and a full one holds a prize.</summary>
public sealed class Fillbox(RewardRule rewardRule, IReadOnlyList<Fillbox.FillboxInfo> fillboxInfos) : Component
{
    private const string FILLBOX_PREFS = "fillbox_prefs";
    private const string FILLBOX_PASSED_ROUNDS_PREFS = "fillbox_passed_rounds_prefs";

    // How far, in steps, a stored fraction may lie from a whole step and still be that step.
    private const float StepTolerance = 0.001f;

    private readonly RewardRule _rewardRule = rewardRule;
    private readonly IReadOnlyList<FillboxInfo> _fillboxInfos = fillboxInfos;
    private int _roundsPassed;
    private int _fillTimesToComplete = 5;

    public event Action? ProgressUpdated;

    public event Action? TargetProgressChanged;

    public RewardRule RewardRule => _rewardRule;

    public IReadOnlyList<FillboxInfo> FllboxInfos => _fillboxInfos;

    /// <summary>How many boxes the player has completed.</summary>
    public int RoundsPassed => _roundsPassed;

    public int FillTimesToComplete => _fillTimesToComplete;

    /// <summary>From 0 to 1.</summary>
    public float Progress
    {
        get => Limit(Prefs.GetFloat(FILLBOX_PREFS));
        set
        {
            if (!MathExtensions.Approximately(value, Progress))
            {
                Prefs.SetFloat(FILLBOX_PREFS, Limit(value));
                ProgressUpdated?.Invoke();
            }
        }
    }

    /// <summary>The wins that are in the box.</summary>
    public int Step => StepOf(Progress, _fillTimesToComplete);

    public bool IsFull => Progress == 1f;

    public int ProgressPretty => (int)MathF.Round(Progress * 100f);

    /// <summary>The whole steps in a fraction of a goal. Plain truncation can read one too few.</summary>
    public static int StepOf(float progress, int goal) => (int)Steps(Limit(progress), goal);

    /// <summary>The target of the last row that applies, in table order; 1 when none does.</summary>
    public int GetCurrentFillboxGoal() =>
        _fillboxInfos.Where(row => row.PassRoundsToSelectTarget <= _roundsPassed).Select(row => row.Target).LastOrDefault(1);

    /// <summary>Adds one win.</summary>
    [ContextCommand("UpdateProgress")]
    public void UpdateProgress() => Progress = (Steps(Progress, _fillTimesToComplete) + 1f) / _fillTimesToComplete;

    /// <summary>Counts the box as completed and begins the next.</summary>
    public void ReceiveReward()
    {
        _roundsPassed = int.CreateSaturating(_roundsPassed + 1L);
        Prefs.SetInt(FILLBOX_PASSED_ROUNDS_PREFS, _roundsPassed);
        UpdateGoal();
        Reset();
    }

    public void Reset() => Progress = 0f;

    protected override void OnCreate()
    {
        _roundsPassed = Math.Max(Prefs.GetInt(FILLBOX_PASSED_ROUNDS_PREFS), 0);
        UpdateGoal();
    }

    private static float Limit(float progress) => progress > 0f ? MathF.Min(progress, 1f) : 0f;

    private static float Steps(float progress, int goal)
    {
        var steps = progress * goal;
        var whole = MathF.Round(steps);
        return MathF.Abs(steps - whole) < StepTolerance ? whole : steps;
    }

    private void UpdateGoal()
    {
        _fillTimesToComplete = GetCurrentFillboxGoal();
        TargetProgressChanged?.Invoke();
    }

    /// <summary>A row of the goal table: once so many boxes are completed, each takes so many wins.</summary>
    public readonly record struct FillboxInfo(int PassRoundsToSelectTarget, int Target);
}
