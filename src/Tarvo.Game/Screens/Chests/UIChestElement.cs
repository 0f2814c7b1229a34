/*
 * Runs one chest from closed to open, and doubles as the still preview of the room's best reward.
 * A chest needs Initialize first, which supplies the view and the key currency that a click uses.
 * The click spends a key, has the view choose and pay the reward, shows it, opens the chest and
 * lets the view update itself. A preview goes through SetAsPreviewAndInitialize instead and takes
 * no clicks.
 */
using Korvane.Currency;
using Korvane.Rewards;
using Korvane.SkinSystem;
using Tarvo.Progression;

namespace Tarvo.Screens;

/// <summary>One chest of the chest room, or the preview of the room's best reward.</summary>
public sealed class UIChestElement(float showingDuration = 0.25f) : Component
{
    private const float OpenTime = 0.5f;
    private const float GlowTime = 0.1f;

    private readonly float _showingDuration = showingDuration;
    [Inject] private readonly CurrencyManager _currencyManager = null!;
    [Inject] private readonly SkinSystem _skinSystem = null!;
    private Currency _keys = null!;
    private UIChestsView _view = null!;
    private bool _isPreview;

    /// <summary>The tile under a chest, which the preview does without.</summary>
    public required Image Ground { get; init; }

    public required Button Button { get; init; }

    public required SkinIcons Icons { get; init; }

    /// <summary>What only an open chest shows.</summary>
    public required SceneObject SelectAsCurrent { get; init; }

    /// <summary>The glow of an open chest.</summary>
    public required Image Selection { get; init; }

    public required Image ClosedIcon { get; init; }

    public required Image KeyIcon { get; init; }

    public required SceneObject CoinsGroup { get; init; }

    public required Label CoinsText { get; init; }

    public required SceneObject HourEnergyGroup { get; init; }

    /// <summary>Brings the reward up, in a chest and in the preview alike.</summary>
    public required UIElementAnimation Reveal { get; init; }

    /// <summary>
    /// There is no separate flag: a chest counts as open from the moment Open activates this
    /// object, before the tweens have finished.
    /// </summary>
    public bool IsOpen => SelectAsCurrent.IsActive;

    public void Initialize(float delay, UIChestsView view, bool withoutEffect)
    {
        _view = view;
        _keys = _currencyManager.GetCurrency(CurrencyTypes.Keys)!;
        // Open scales this object up to 1, so it has to start from zero.
        SelectAsCurrent.Transform.LocalScale = Vector3.Zero;
        SelectAsCurrent.SetActive(false);
        Selection.Color = Selection.Color.WithAlpha(0f);
        ClosedIcon.IsEnabled = true;
        Transform.LocalScale = withoutEffect ? Vector3.One : Vector3.Zero;
        if (!withoutEffect)
        {
            // The view passes a delay that grows with the chest's place, so the chests pop up one
            // after another.
            Transform.TweenScale(1f, _showingDuration).WithEase(Ease.ElasticOut).After(delay);
        }
    }

    public void SetAsPreviewAndInitialize(Reward bestReward)
    {
        _isPreview = true;
        ClosedIcon.IsEnabled = Ground.IsEnabled = Button.IsInteractable = false;
        SelectAsCurrent.SetActive(false);
        Selection.SceneObject.SetActive(false);
        SetReward(bestReward);
    }

    public void ButtonOnClicked()
    {
        // The preview test comes first because a preview has no _keys to ask.
        if (_isPreview || IsOpen || !_keys.IsEnough(1f))
        {
            return;
        }

        _keys.Spend(1f);
        // The view chooses the prize by counting open chests, so this one must still be closed
        // here. UpdateStatus looks for closed chests and therefore has to come after Open.
        SetReward(_view.ReceiveReward());
        Open();
        _view.UpdateStatus();
    }

    public void Open()
    {
        ClosedIcon.IsEnabled = Button.IsInteractable = false;
        SelectAsCurrent.SetActive(true);
        SelectAsCurrent.Transform.TweenScale(1f, OpenTime).WithEase(Ease.BounceOut);
        Selection.TweenAlpha(1f, GlowTime).WithEase(Ease.Linear);
    }

    /// <summary>
    /// Switches on what belongs to the reward and plays the reveal. It pays nothing; for a chest,
    /// the view has done so in ReceiveReward.
    /// </summary>
    public void SetReward(Reward reward)
    {
        switch (reward)
        {
            case SoftReward soft:
                CoinsGroup.SetActive(true);
                // The amount is rounded for display, 49.6 to 50, while the view pays it unrounded.
                CoinsText.Text = $"{(int)MathF.Round(soft.Amount)} <sprite=0>";
                break;
            case KeysReward:
                KeyIcon.SceneObject.SetActive(true);
                break;
            case SkinReward { Skin: TarvoSkin skin }:
                Icons.Show(skin, _skinSystem.GetCurrent<ColorSkin>());
                HourEnergyGroup.SetActive(false);
                break;
            case HourEnergyReward:
                HourEnergyGroup.SetActive(true);
                Icons.Hide();
                break;
        }

        Reveal.Run();
    }

    /// <summary>
    /// Ends the tweens begun by Initialize and Open, which are found by their three targets.
    /// </summary>
    protected override void OnDisable()
    {
        Tween.KillByTarget(Selection);
        Tween.KillByTarget(SelectAsCurrent.Transform);
        Tween.KillByTarget(Transform);
    }
}
