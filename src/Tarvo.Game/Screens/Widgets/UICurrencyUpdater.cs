/*
 * Fetches the currency in OnStart, writes its amount and then follows its Updated event. Each
 * change starts a sequence that swells the label, counts to the new amount and shrinks it again,
 * with a colour flash beside it if that is enabled. Count, flash and shake are tracked separately,
 * so that restarting one leaves the others running.
 */
using System.Globalization;
using Korvane.Currency;

namespace Tarvo.Screens;

/// <summary>Keeps a label on a currency's amount, pulsing and counting to each new one.</summary>
public sealed class UICurrencyUpdater(Label currencyText, string currencyId) : Component
{
    private readonly Label _currencyText = currencyText;
    private readonly string _currencyId = currencyId;
    [Inject] private readonly CurrencyManager _currencyManager = null!;
    private Currency _currency = null!;
    private UiRect _rectTransform = null!;
    private Color _baseColor;
    private Vector2 _startPos;
    private Vector3 _startScale;
    private Tween? _shakeTween;
    private Sequence? _colorTweenSequence;

    /// <summary>The length of a shake, which the next five settings shape.</summary>
    public float Duration { get; init; } = 0.75f;

    public float Strength { get; init; } = 7f;

    public int Vibrato { get; init; } = 15;

    public float Randomness { get; init; } = 15f;

    public bool Snapping { get; init; } = true;

    public bool FadeOut { get; init; } = true;

    /// <summary>The length of the count, and of each half of the colour flash.</summary>
    public float UpdatingDuration { get; init; } = 0.5f;

    public float ScaleChangeDuration { get; init; } = 0.1f;

    public float ScaleUp { get; init; } = 1.5f;

    public bool UseColorChanging { get; init; }

    public Color DecreaseColor { get; init; } = new(1f, 0f, 0f);

    public Color IncreaseColor { get; init; } = new(0f, 1f, 0f);

    public void Shake()
    {
        if (_shakeTween is not null)
        {
            _shakeTween.Kill();
            // A shake killed midway leaves the object off its place. Without this step the next
            // one would start from there, and the offsets could add up.
            _rectTransform.AnchoredPosition = _startPos;
        }

        _shakeTween = Transform.Shake(Duration, Strength, Vibrato, Randomness, Snapping, FadeOut).WithEase(Ease.Linear);
    }

    public void UpdateText(bool fast)
    {
        // Completing the old sequence puts the label on its final amount and scale before the next
        // begins. If 170 arrives during a count from 100 to 150, the label jumps to 150 and counts
        // on from there.
        Tween.KillById(this, complete: true);
        if (fast)
        {
            ShowAmount(_currency.Amount);
            return;
        }

        // The label itself holds the starting number, so it must contain nothing but a plain
        // number. OnStart sees to that with its fast update.
        var shown = float.Parse(_currencyText.Characters, CultureInfo.InvariantCulture);
        new Sequence()
            .Then(_currencyText.Transform.TweenScale(_startScale * ScaleUp, ScaleChangeDuration))
            .Then(Tween.To(() => shown, ShowAmount, _currency.Amount, UpdatingDuration))
            .Then(_currencyText.Transform.TweenScale(_startScale, ScaleChangeDuration))
            .WithId(this);
    }

    public void UpdateTextColor(bool isIncreasing)
    {
        // The killed flash may leave a mixed colour, but the new one ends on _baseColor all the
        // same.
        _colorTweenSequence?.Kill();
        _colorTweenSequence = new Sequence()
            .Then(_currencyText.TweenColor(isIncreasing ? IncreaseColor : DecreaseColor, UpdatingDuration))
            .Then(_currencyText.TweenColor(_baseColor, UpdatingDuration));
    }

    protected override void OnCreate()
    {
        _rectTransform = SceneObject.Rect;
        // Taken before any flash or shake can run, since these values are what both return to.
        _baseColor = _currencyText.Color;
        _startPos = _rectTransform.AnchoredPosition;
    }

    protected override void OnStart()
    {
        _currency = _currencyManager.GetCurrency(_currencyId)!;
        _startScale = _currencyText.Transform.LocalScale;
        _currency.Updated += OnUpdated;
        UpdateText(fast: true);
    }

    protected override void OnDisable() => Tween.KillByTarget(_rectTransform, complete: true);

    /// <summary>
    /// _currency is still null if the object is destroyed before OnStart.
    /// </summary>
    protected override void OnDestroy() => _currency?.Updated -= OnUpdated;

    private void ShowAmount(float amount) => _currencyText.SetNumber(amount, "F0");

    private void OnUpdated(float delta)
    {
        UpdateText(fast: false);
        if (UseColorChanging)
        {
            UpdateTextColor(isIncreasing: delta < 0f);
        }
    }
}
