/*
 * Shows one skin's state inside the store. UIStore injects the cell, calls Initialize, and calls
 * UpdateStatus after each change of selection or currency. A click goes to UIStore.SelectElement,
 * which answers with Deselect on the old cell and Select on the new one. Two marks are kept apart:
 * the frame follows the click, while the check mark follows what the skin system has selected.
 */
using Korvane.Currency;
using Korvane.SkinSystem;
using Tarvo.Progression;
using static System.FormattableString;

namespace Tarvo.Screens;

/// <summary>One skin's cell in the store: its picture, and its price, its lock or the mark of being worn.</summary>
public sealed class UIStoreElement : Component
{
    [Inject] private readonly CurrencyManager _currencyManager = null!;
    [Inject] private readonly SkinSystem _skinSystem = null!;
    [Inject] private readonly Economy _economy = null!;
    private UIStore _store = null!;
    private ColorSkin _currentColor = null!;

    public TarvoSkin Skin { get; private set; } = null!;

    public required SkinIcons Icons { get; init; }

    public required Transform SelectAsCurrent { get; init; }

    public required Image Selection { get; init; }

    public required Label CostText { get; init; }

    public required Image CostContainer { get; init; }

    public required SceneObject AdditionalAds { get; init; }

    public required SceneObject LockedView { get; init; }

    public Color NotEnoughMoneyImageColor { get; init; } = Color.Black;

    public Color EnoughWithAdsMoneyImageColor { get; init; } = Color.Black;

    public Color EnoughMoneyImageColor { get; init; } = Color.Black;

    public void Initialize(TarvoSkin skin, ColorSkin colorSkin, UIStore uiStore, float delay, bool withoutEffect)
    {
        (Skin, _currentColor, _store) = (skin, colorSkin, uiStore);
        SceneObject.Name = skin.Id;
        // Both marks start invisible, so that they grow or fade in from nothing on a new cell.
        SelectAsCurrent.LocalScale = Vector3.Zero;
        Selection.Color = Selection.Color.WithAlpha(0f);
        // With the effect the cell starts at zero scale and grows after its delay; without it, it
        // stands at full size at once.
        Transform.LocalScale = withoutEffect ? Vector3.One : Vector3.Zero;
        if (!withoutEffect)
        {
            Transform.TweenScale(1f, 0.15f).WithEase(Ease.Linear).After(delay);
        }

        SetVisual();
        UpdateStatus();
    }

    public void ButtonOnClicked() => _store.SelectElement(this);

    public void Select() => FadeSelection(1f);

    public void Deselect() => FadeSelection(0f);

    public void UpdateStatus()
    {
        // Stops the previous tween, so that growing and shrinking do not fight over one scale.
        Tween.KillByTarget(SelectAsCurrent);
        if (_skinSystem.IsSelected(Skin))
        {
            SelectAsCurrent.TweenScale(1f, 0.5f).WithEase(Ease.BounceOut);
        }
        else
        {
            SelectAsCurrent.TweenScale(0f, 0.3f).WithEase(Ease.Linear);
        }

        var isEnough = _currencyManager.GetCurrency(CurrencyTypes.Soft)!.IsEnough(Skin.Cost);
        // With a cost of 500, a balance of 600 gives the enough colour; 350 gives the ads colour
        // and badge if the economy's limit allows it, and else the not-enough colour.
        var needsAds = !isEnough && _economy.IsEnoughWithLimit(Skin.Cost);
        LockedView.SetActive(!Skin.IsAvailable && !Skin.IsForSale);
        AdditionalAds.SetActive(Skin.IsForSale && needsAds);
        CostContainer.SceneObject.SetActive(Skin.IsForSale);
        CostContainer.Color =
            isEnough ? EnoughMoneyImageColor : needsAds ? EnoughWithAdsMoneyImageColor : NotEnoughMoneyImageColor;
        CostText.Text = Invariant($"{Skin.Cost} <sprite=0>");
    }

    protected override void OnDisable()
    {
        // A cell can be destroyed in mid-motion when the page changes, so its tweens are stopped
        // with it.
        Tween.KillByTarget(Selection);
        Tween.KillByTarget(SelectAsCurrent);
        Tween.KillByTarget(Transform);
    }

    private void SetVisual() => Icons.Show(Skin, _currentColor);

    private void FadeSelection(float opacity)
    {
        Tween.KillByTarget(Selection);
        Selection.TweenAlpha(opacity, 0.1f).WithEase(Ease.Linear);
    }
}
