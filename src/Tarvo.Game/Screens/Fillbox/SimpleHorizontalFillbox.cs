/*
 * Passes the box's progress through SetProgress, which either animates the bar and the percentage
 * together or sets both at once. The start first draws the current value without animation, then
 * listens for updates, unless manual update leaves later changes to callers of SetProgress.
 */
using Korvane.Fillbox;
using Korvane.SkinSystem;

namespace Tarvo.Screens;

/// <summary>Shows the progress box as a plain bar with a percentage.</summary>
public sealed class SimpleHorizontalFillbox(bool useManualUpdate = false, string progressPostfix = "%") : Component
{
    private const float FILLING_DURATION = 0.5f;

    private readonly bool _useManualUpdate = useManualUpdate;
    private readonly string _progressPostfix = progressPostfix;
    [Inject] private readonly Fillbox _fillbox = null!;
    [Inject] private readonly SkinSystem _skinSystem = null!;

    public required DigitTextUIElementAnimation PercentText { get; init; }

    public required Image FillingBar { get; init; }

    public required Label LabelProgression { get; init; }

    /// <summary>Shown when no skin is left to win.</summary>
    public required SceneObject ComingSoonBlocker { get; init; }

    public void SetProgress(float progression, bool isSmooth, Action? onComplete)
    {
        // Ends an earlier fill first, so that it cannot pull the bar away from the new value.
        Tween.KillByTarget(FillingBar);
        ComingSoonBlocker.SetActive(!_skinSystem.IsNewContentAvailable());
        if (isSmooth)
        {
            FillingBar.TweenFill(progression, FILLING_DURATION).WithEase(Ease.Linear).OnComplete(() => onComplete?.Invoke());
            // Counts from the bar's present fill, so a change that arrives with the bar at about
            // 40 percent carries on from there.
            PercentText.Run(Percent(FillingBar.FillAmount), Percent(progression));
        }
        else
        {
            FillingBar.FillAmount = progression;
            // Called at once here, before the label gets its text; the animated path calls it when
            // the fill ends.
            onComplete?.Invoke();
            PercentText.Stop();
            LabelProgression.Text = Percent(progression) + _progressPostfix;
        }
    }

    protected override void OnStart()
    {
        SetProgress(_fillbox.Progress, isSmooth: false, null);
        OnProgressUpdated();
        if (!_useManualUpdate)
        {
            _fillbox.ProgressUpdated += OnProgressUpdated;
        }
    }

    protected override void OnDestroy() => _fillbox.ProgressUpdated -= OnProgressUpdated;

    private static int Percent(float progress) => Fillbox.StepOf(progress, 100);

    private void OnProgressUpdated() => SetProgress(_fillbox.Progress, isSmooth: true, null);
}
