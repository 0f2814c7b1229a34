/*
 * Builds the strip once, in the constructor, and then lets components keep it current: each pill
 * carries a UICurrencyUpdater that follows its currency, and the timers and the switch between
 * counted lives and free play run by themselves. The owner only calls OfferLives and
 * ShowSoftIsShort afterwards. A click on the lives leaves as the LivesClicked game event, while
 * the gear shows the Settings view directly.
 */
using Korvane.Currency;
using Tarvo.Progression;

namespace Tarvo.Screens;

/// <summary>The strip along the top between matches: lives or free play, rating, soft currency and the settings' gear.</summary>
public sealed class WalletScreen
{
    /// <summary>The game event of a click on the lives.</summary>
    public const string LivesClicked = "LivesClicked";

    private const float CenterY = -88f;

    private readonly Button _lives;
    private readonly Image _plus = Ui.Badge("plus", Theme.Go, 36f).At(Anchor.Left, 76f, -24f);
    private readonly UICurrencyUpdater _soft;

    public WalletScreen(CurrencySet currencies)
    {
        _lives = AddLives(currencies);
        AddCounter("star", CurrencyTypes.Rating, left: 392f, width: 240f);
        _soft = AddCounter("coin", CurrencyTypes.Soft, left: 648f, width: 270f);
        View.Add(Ui.IconButton("gear", Settings.Show).At(Anchor.TopRight, -88f, CenterY));
        // Needs _lives, so it must follow AddLives. The lives begin unclickable and without their
        // plus.
        OfferLives(false);
    }

    public View View { get; } = Ui.View("Wallet", ViewMotion.SlideFromTop);

    /// <summary>The panel that the gear opens, to be drawn over every other screen.</summary>
    public View Settings { get; } = new SettingsScreen().View;

    /// <summary>Whether the lives can be clicked for more.</summary>
    public void OfferLives(bool isOffered)
    {
        _lives.IsInteractable = isOffered;
        _plus.SceneObject.SetActive(isOffered);
    }

    /// <summary>Draws the eye to the soft currency, when there is too little of it.</summary>
    public void ShowSoftIsShort()
    {
        // Both effects are only for show: the pill shakes and the number flashes to DecreaseColor
        // and back, while the amount stays as it is.
        _soft.Shake();
        _soft.UpdateTextColor(isIncreasing: false);
    }

    private static Image LeftIcon(string name) => Ui.Icon(name, 68f).At(Anchor.Left, x: 52f);

    private static UICurrencyUpdater AddAmount(SceneObject owner, Label label, string currency) =>
        owner.Add(new UICurrencyUpdater(label, currency)
        {
            ScaleUp = 1.25f,
            Strength = 14f,
            UseColorChanging = true,
            IncreaseColor = Theme.Gold,
            DecreaseColor = Theme.Red,
        });

    private static Label Timer(Currency currency, TextStyle style, Color color)
    {
        var label = Ui.Label("", style, color);
        label.SceneObject.Add(new UICurrencyRegenerateTimer(label, currency));
        return label;
    }

    /// <summary>
    /// Takes the left edge and turns it into the centre that the pill is placed by: left 392 and
    /// width 240 give x = 512. The three pills end at 376, 632 and 918, which leaves gaps of 16.
    /// </summary>
    private Image AddPill(string name, float left, float width) =>
        View.Add(Ui.Pill(Theme.Panel).Named(name).Sized(width, 88f).At(Anchor.TopLeft, left + (width / 2f), CenterY));

    private UICurrencyUpdater AddCounter(string icon, string currency, float left, float width)
    {
        var amount = Ui.Label("", Theme.Body).Stretch(left: 92f, right: 24f);
        // The updater sits on the pill but writes to the label, so a shake moves the whole pill
        // and a count pulses only the number.
        return AddAmount(AddPill(currency, left, width).With(LeftIcon(icon), amount).SceneObject, amount, currency);
    }

    private Button AddLives(CurrencySet currencies)
    {
        var pill = AddPill(CurrencyTypes.Lives, left: 36f, width: 340f).SceneObject;
        var counted = pill.AddUiChild("Counted").Stretch();
        var count = Ui.Label("", Theme.Body).Sized(60f, 88f).At(Anchor.Left, x: 124f);
        counted.AddChild(LeftIcon("heart"));
        counted.AddChild(_plus);
        counted.AddChild(count);
        counted.AddChild(Timer(currencies.Lives, Theme.Caption, Theme.Quiet).Stretch(left: 156f, right: 20f));
        AddAmount(pill, count, CurrencyTypes.Lives);

        var free = pill.AddUiChild("FreePlay").Stretch();
        free.AddChild(LeftIcon("heart_infinite"));
        free.AddChild(Timer(currencies.FreePlay, Theme.Text(44f), Theme.Gold).Stretch(left: 92f, right: 24f));
        free.SetActive(false);

        // Free play shows while the FreePlay currency is at zero: the counted lives are hidden and
        // the timer runs until its next unit. Once the amount leaves zero, the two groups swap
        // back.
        View.SceneObject.Add(
            new UICurrencyTextReplacer(currencies.FreePlay) { DisableOnEmpty = [counted], EnableOnEmpty = [free] });
        return pill.Add(new Button(() => GameEvents.Raise(LivesClicked)) { GreysWhenDisabled = false });
    }
}
