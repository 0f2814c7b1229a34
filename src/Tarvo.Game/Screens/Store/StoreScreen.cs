/*
 * Builds the whole store view and wires it to UIStore, which runs it. Pages yields both the tabs
 * and the filters, and the cells come from StoreCell through a template whenever UIStore fills a
 * page. Showing the view calls UIStore.Initialize, and the end of hiding calls Close. The back
 * button only raises BackClicked and does not hide the view itself. UIStore reaches the preview by
 * injection, which is why Previewer is exposed for binding.
 */
using Korvane.SkinSystem;
using Tarvo.Progression;
using static System.FormattableString;

namespace Tarvo.Screens;

/// <summary>The skin store: a preview, three tabs of scrolling cells, and a row of buttons.</summary>
public sealed class StoreScreen
{
    /// <summary>The game event of the button that leaves the store.</summary>
    public const string BackClicked = "StoreBackClicked";

    private const float ButtonRowY = 216f;
    private const float ButtonHeight = 168f;

    /// <summary>
    /// The order matters: a page's position places its tab and is the index by which UIStore
    /// matches tab and filter.
    /// </summary>
    private static readonly (string Title, string Group)[] Pages =
        [("Buildings", SkinGroups.Building), ("Fighters", SkinGroups.Fighter), ("Colours", SkinGroups.Color)];

    public StoreScreen(EconomyConfig economy)
    {
        View.Add(Ui.Backdrop(hasRays: false));
        Previewer = View.Add(StorePreview.Create().At(Anchor.Top, y: -435f));
        // Both buttons are made without a handler, since UIStore needs their views before its own
        // click methods can be added to them.
        var buy = Ui.Button("", Theme.Go).Named("Buy");
        var (watchAndBuy, oldPrice, newPrice) = WatchAndBuyButton();
        var store = View.SceneObject.Add(new UIStore
        {
            PageButtons = [.. Pages.Select((page, index) => AddTab(page.Title, index))],
            Filters = [.. Pages.Select(page => new Filter(Groups: [page.Group]))],
            Cells = AddCells(),
            ElementTemplate = new Template<UIStoreElement>(StoreCell.Create),
            BuyButton = AddAction(buy),
            WatchAdsAndBuyButton = AddAction(watchAndBuy),
            PlayToUnlockInfo = AddAction(PlayToUnlockInfo()),
            BuyButtonText = buy.Caption(),
            WatchAdsOldText = oldPrice,
            WatchAdsNewText = newPrice,
        });
        buy.Clicked.Add(store.OnBuyButtonClick);
        watchAndBuy.Clicked.Add(store.OnWatchAdsAndBuyButtonClick);

        View.Add(Ui.IconButton("back", () => GameEvents.Raise(BackClicked), isRound: false, size: 150f))
            .Sized(156f, ButtonHeight).At(Anchor.BottomLeft, 118f, ButtonRowY);
        // Invariant keeps the number's format independent of the device's culture.
        var reward = Invariant($"+{economy.AddCurrencyAmount}<sprite=0>");
        View.Add(Ui.Button(reward, Theme.Purple, store.OnAddSoftClicked, "video", Theme.Text(52f)))
            .Named("AddSoft").Sized(370f, ButtonHeight).At(Anchor.BottomRight, -225f, ButtonRowY);

        View.ShowStarted += store.Initialize;
        // Clearing waits for the end of the motion, so the cells stay in view while the screen
        // slides away.
        View.HideFinished += store.Close;
    }

    public View View { get; } = Ui.View("Store", ViewMotion.SlideFromBottom);

    /// <summary>To be bound in the scene.</summary>
    public UIPreviewer Previewer { get; }

    private static (Button Button, Label OldPrice, Label NewPrice) WatchAndBuyButton()
    {
        var button = Ui.BlankButton("WatchAndBuy", Theme.Orange);
        var face = button.Face();
        face.AddChild(Ui.Icon("video", 80f).At(Anchor.Left, x: 84f));
        var oldPrice = face.AddChild(Ui.Label("", Theme.Text(42f), Theme.Ink).At(Anchor.Center, 48f, 38f));
        oldPrice.FitsWidth = true;
        // As a child of the old price, which fits its width to the text, the strike grows with it
        // and reaches 10 units past either end.
        var strike = oldPrice.Add(Ui.Pill(Theme.Red).Named("Strike").Stretch(-10f, 26f, -10f, 28f));
        strike.Transform.LocalRotation = Rotations.AboutZ(6f);
        var newPrice = face.AddChild(Ui.Label("", Theme.Text(60f)).Sized(260f, 80f).At(Anchor.Center, 48f, -24f));
        return (button, oldPrice, newPrice);
    }

    private static Image PlayToUnlockInfo() => Image.Plain("PlayToUnlock", Theme.Night, 44f).With(
        Ui.Icon("gift", 96f).At(Anchor.Left, x: 76f),
        Ui.Label("Win battles to unlock", Theme.Text(42f) with { Wrap = true }).Stretch(left: 136f, right: 24f));

    private UIPageButton AddTab(string title, int index)
    {
        var alert = Ui.Badge("alert", Theme.Red, 50f);
        // Centres fall at -340, 0 and 340, so tabs 320 wide stand 20 apart. The formula is centred
        // for three pages.
        var tab = View.Add(Image.Plain(title, Theme.Panel, 34f).Sized(320f, 96f).At(Anchor.Top, (index - 1) * 340f, -766f));
        tab.With(Ui.Label(title, Theme.Text(44f)).Stretch(), alert);
        var page = tab.SceneObject.Add(new UIPageButton(alert.SceneObject, index, Theme.Cream, Theme.Panel));
        tab.SceneObject.Add(new Button(page.OnButtonClick));
        return page;
    }

    private ScrollView AddCells()
    {
        var cells = View.Add(ScrollView.Create("Cells").Stretch(left: 30f, top: 826f, right: 30f, bottom: 318f));
        // Three columns need 3 × 320 for cells, 2 × 20 for spacing and 2 × 10 for padding, 1020
        // units in all.
        cells.Content.SceneObject.Add(new GridLayout(3, StoreCell.Size)
        {
            Spacing = 20f,
            Padding = new Margins(10f),
            Alignment = Anchor.Top,
            FitsHeight = true,
        });
        return cells;
    }

    /// <summary>The three things that can be done about the selected skin take turns in one place.</summary>
    private View AddAction(Component content)
    {
        // Each call makes a slot in the same spot with a view of its own, which lets UIStore show
        // and hide each action separately.
        var slot = View.Content.AddUiChild("Action").Sized(430f, ButtonHeight).At(Anchor.BottomLeft, 433f, ButtonRowY);
        var action = slot.AddChild(Ui.View($"{content.Name}View", ViewMotion.Pop));
        action.Add(content.Stretch());
        return action;
    }
}
