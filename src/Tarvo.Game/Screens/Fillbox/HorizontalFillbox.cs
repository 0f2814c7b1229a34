/*
 * Keeps a slider, its dividers and a step count in line with the injected box. Creation measures
 * the slider and may set a default goal; the start then takes the box's own goal, draws its
 * progress at once and subscribes to its events. A changed goal rebuilds the dividers, and later
 * progress moves the slider, unless manual update leaves that to callers of SetNormalizedProgress.
 */
using Korvane.Extensions;
using Korvane.Fillbox;

namespace Tarvo.Screens;

/// <summary>Shows the progress box as a slider with one segment for each win.</summary>
public sealed class HorizontalFillbox(
    bool useManualUpdate = false,
    bool useLevelProgression = false,
    bool useDefaultGoal = true,
    int defaultGoal = 10) : Component
{
    private const float FILLING_DURATION = 1f;

    private readonly bool _useManualUpdate = useManualUpdate;
    private readonly bool _useLevelProgression = useLevelProgression;
    private readonly bool _useDefaultGoal = useDefaultGoal;
    private readonly int _defaultGoal = defaultGoal;
    [Inject] private readonly Fillbox _fillbox = null!;
    private float _sliderWidth;
    private int _goal;

    public required Slider Slider { get; init; }

    public required Transform DividerHolder { get; init; }

    /// <summary>A divider anchored to its holder's left edge.</summary>
    public required Template<Component> DividerTemplate { get; init; }

    public required Label LabelGoalProgression { get; init; }

    public required Label LabelLevelProgression { get; init; }

    /// <summary>Stopped whenever the box is found not to be full.</summary>
    public IReadOnlyList<UIElementAnimation> Effects { get; init; } = [];

    public void SetNormalizedProgress(float progression, bool isSmooth)
    {
        // The slider counts in steps of the goal, so _goal must be set before this runs.
        var step = Fillbox.StepOf(progression, _goal);
        // A tween still running would go on overwriting the value set below.
        Tween.KillByTarget(Slider);
        if (isSmooth)
        {
            Slider.TweenValue(step, FILLING_DURATION).WithEase(Ease.Linear);
        }
        else
        {
            Slider.Value = step;
        }

        UpdateText();
    }

    protected override void OnCreate()
    {
        // Read before any goal is set, because SetGoal spaces the dividers by this width.
        _sliderWidth = Slider.SceneObject.Rect.Size.X;
        if (_useDefaultGoal)
        {
            SetGoal(_defaultGoal);
        }

        LabelLevelProgression.SceneObject.SetActive(_useLevelProgression);
    }

    protected override void OnStart()
    {
        // The goal comes first, since progress is turned into steps of it.
        OnTargetProgressChanged();
        SetNormalizedProgress(_fillbox.Progress, isSmooth: false);
        OnProgressUpdated();
        _fillbox.TargetProgressChanged += OnTargetProgressChanged;
        if (!_useManualUpdate)
        {
            _fillbox.ProgressUpdated += OnProgressUpdated;
        }
    }

    protected override void OnDestroy()
    {
        _fillbox.TargetProgressChanged -= OnTargetProgressChanged;
        _fillbox.ProgressUpdated -= OnProgressUpdated;
    }

    private void OnTargetProgressChanged() => SetGoal(_fillbox.FillTimesToComplete);

    private void OnProgressUpdated()
    {
        SetNormalizedProgress(_fillbox.Progress, isSmooth: true);
        if (!_fillbox.IsFull)
        {
            foreach (var effect in Effects)
            {
                effect.Stop();
            }
        }
    }

    private void SetGoal(int goal)
    {
        Slider.Max = _goal = goal;
        DividerHolder.DestroyAllChildren();
        // Only inner boundaries get a divider: a goal of 4 on a width of 400 puts them at 100, 200
        // and 300, and a goal of 1 or less gives none.
        for (var i = 1; i < goal; i++)
        {
            var divider = DividerTemplate.Instantiate(DividerHolder).SceneObject.Rect;
            divider.AnchoredPosition = new Vector2(_sliderWidth * i / goal, 0f);
        }

        UpdateText();
    }

    /// <summary>
    /// Read from the box, not the slider, so the count is already final while the slider is still
    /// moving.
    /// </summary>
    private void UpdateText() => LabelGoalProgression.Text = $"{_fillbox.Step}/{_fillbox.FillTimesToComplete}";
}
