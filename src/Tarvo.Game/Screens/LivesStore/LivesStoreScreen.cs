/*
 * Builds the lives dialog once, in the constructor, as two alternative groups under the view's
 * content: "Offers" with the countdown and two tiles, and "Full" with a message.
 * UICurrencyTextReplacer gets the lives currency and both groups, and the choice between them is
 * its job from then on. The screen does no buying itself: each offer's button carries a component
 * whose OnClick does the work. The close icon and "Great!" only raise CloseClicked, and nothing
 * here hides the view.
 */
using Korvane.Currency;
using Tarvo.Progression;

namespace Tarvo.Screens;

/// <summary>Offers a life for a video and a refill for soft currency, unless the lives are full.</summary>
public sealed class LivesStoreScreen
{
    /// <summary>The game event of the buttons that leave the store.</summary>
    public const string CloseClicked = "LivesCloseClicked";

    private readonly Currency _lives;

    /// <param name="onTooPoor">Runs when the refill is asked for without the means.</param>
    public LivesStoreScreen(CurrencySet currencies, EconomyConfig economy, Action onTooPoor)
    {
        // Must be set before the offers are built, because VideoButton and RefillButton read the
        // field rather than take a parameter.
        _lives = currencies.Lives;
        View.Add(Ui.IconButton("close", Close, Theme.Red).Named("CloseLives").At(Anchor.Center, 410f, 540f));
        var count = Ui.Label("", Theme.Text(116f)).Sized(200f, 160f).At(Anchor.Center, y: 6f);
        View.Add(Ui.Icon("heart", 270f).At(Anchor.Center, y: 252f).With(count));
        count.SceneObject.Add(new UICurrencyUpdater(count, CurrencyTypes.Lives) { ScaleUp = 1.25f });

        var offers = View.Content.AddUiChild("Offers");
        var timer = Ui.Label("", Theme.Body).Sized(230f, 70f).At(Anchor.Center, 140f, 62f);
        timer.SceneObject.Add(new UICurrencyRegenerateTimer(timer, _lives));
        offers.AddChild(timer);
        offers.AddChild(Ui.Label("Next life in", Theme.Body, Theme.Quiet).Sized(300f, 70f).At(Anchor.Center, -120f, 62f));
        offers.AddChild(Offer("+", "1", "One more life", VideoButton()).At(Anchor.Center, -216f, -270f));
        var refill = RefillButton(currencies.Soft, economy.LivesRefillCost, onTooPoor);
        // The tiles are 404 wide, so offsets of -216 and 216 leave 2 * (216 - 202) = 28 units
        // between them. A wider tile needs larger offsets here and on the first offer.
        offers.AddChild(Offer("", "MAX", "All lives back", refill).At(Anchor.Center, 216f, -270f));

        var full = View.Content.AddUiChild("Full");
        full.AddChild(Ui.Label("Your lives are full", Theme.Large).At(Anchor.Center, y: 10f));
        full.AddChild(Ui.Label("Only a lost or abandoned battle costs one.", Theme.Paragraph, Theme.Quiet))
            .Sized(640f, 140f).At(Anchor.Center, y: -120f);
        full.AddChild(Ui.Button("Great!", Theme.Go, Close).Sized(460f, 170f).At(Anchor.Center, y: -410f));
        // Hidden from the start, since both groups share the middle of the card and would lie over
        // each other until the replacer acts.
        full.SetActive(false);
        View.SceneObject.Add(new UICurrencyTextReplacer(_lives) { DisableOnFull = [offers], EnableOnFull = [full] });
    }

    public View View { get; } = Ui.Dialog("LivesStore", "Lives", width: 920f, height: 1160f);

    private static void Close() => GameEvents.Raise(CloseClicked);

    private static Image Offer(string prefix, string count, string description, Button button)
    {
        var icon = Ui.Icon("heart", 130f);
        var countLabel = Ui.Label("", Theme.Text(72f));
        var descriptionLabel = Ui.Label("", Theme.Text(42f), Theme.Quiet).Sized(360f, 60f).At(Anchor.Top, y: -250f);
        // Row sets FitsWidth on the count label, so the rectangle around icon and count follows
        // the text that UIOfferElement writes later.
        var tile = Ui.Panel(Theme.Night).Sized(404f, 520f).With(
            Ui.Row(16f, icon, countLabel).At(Anchor.Top, y: -125f),
            descriptionLabel,
            button.Sized(348f, 164f).At(Anchor.Bottom, y: 110f));
        tile.SceneObject.Add(new UIOfferElement(Theme.Art("heart"), count, description, prefix)
        {
            CountLabel = countLabel,
            DescriptionLabel = descriptionLabel,
            Icon = icon,
        });
        return tile;
    }

    private Button VideoButton()
    {
        var button = Ui.Button("Watch", Theme.Purple, icon: "video", style: Theme.Text(56f));
        button.Clicked.Add(button.SceneObject.Add(new UIAddAdsCurrencyButton(_lives, amountToAdd: 1f)).OnClick);
        return button;
    }

    private Button RefillButton(Currency soft, int cost, Action onTooPoor)
    {
        var button = Ui.Button("", Theme.Go).Named("Refill");
        var purchase = button.SceneObject.Add(new UIBuyByCurrencyButton(soft, cost, button.Caption(), prefix: "<sprite=0>"));
        // Payment and reward are separate components on one button: the lives are filled only when
        // the purchase reports success, and a fault runs onTooPoor instead.
        purchase.OnSuccess += button.SceneObject.Add(new UIInfinityLivesBuyHelper(_lives)).FillLivesCurrency;
        purchase.OnFault += onTooPoor;
        button.Clicked.Add(purchase.OnClick);
        return button;
    }
}
