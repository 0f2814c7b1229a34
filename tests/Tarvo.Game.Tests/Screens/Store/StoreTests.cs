/*
 * Plays through the skin store: what a skin costs, how it is paid for, which marks show, and when
 * the level wears it. Most tests go through Open, Choose and Leave, in that order, because the
 * store opens from the menu and the worn skins are settled on leaving. Some then call the store's
 * click handlers directly, to check that they refuse even where no button could be clicked. Soft
 * is set by the tests, so the prices can be read from their numbers.
 */
using Korvane.Currency;
using Korvane.SkinSystem;
using Tarvo.Match;
using Tarvo.Progression;
using Tarvo.Screens;

namespace Tarvo.Tests;

public sealed class StoreTests : IDisposable
{
    private readonly TestGame _game = TestGame.InMenu();

    private HeadlessHost Host => _game.Host;

    private Currency Soft => _game.Currency(CurrencyTypes.Soft);

    private SkinSystem Skins => _game.Get<SkinSystem>();

    private UIStore Store => _game.Get<UIStore>();

    /// <summary>
    /// Looked up again at each use, because the cells change with the open tab.
    /// </summary>
    private UIStoreElement[] Cells => Store.Cells.SceneObject.FindAllInChildren<UIStoreElement>();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData("Buildings", "tent", "tent_Building", "Building")]
    [InlineData("Fighters", "beetle", "beetle_Fighter", "Fighter")]
    [InlineData("Colours", "red", "red_Color", "Color")]
    public void A_double_click_buys_a_skin_once_and_the_level_wears_it(string tab, string id, string name, string type)
    {
        var skin = Skin(id);
        Open(soft: 3 * skin.Cost);
        Choose(tab, id);
        Assert.Equal([$"<sprite=0>{skin.Cost}"], _game.TextsIn("Buy"));
        _game.DoubleClick("Buy");
        // These calls go past the buttons. The skin is owned by now, so they must neither charge
        // again nor log a second unlock: of three prices, two stay in the wallet.
        Store.OnBuyButtonClick();
        Store.OnWatchAdsAndBuyButtonClick();

        Assert.Equal(2 * skin.Cost, Soft.Amount);
        Assert.Equal([$"skin_unlock skin_name={name} unlock_type=specific_currency skin_type={type}"], Unlocks());
        Assert.DoesNotContain(skin, WornInLevel());
        Leave();
        Assert.Contains(skin, WornInLevel());
        Assert.Equal([$"{2 * skin.Cost}"], _game.TextsIn(CurrencyTypes.Soft));
    }

    /// <summary>
    /// With 170 of the 200 needed, the video covers the missing 30 and the whole 170 is taken. A
    /// video that is not watched to its end takes nothing.
    /// </summary>
    [Fact]
    public void A_video_and_all_the_soft_buy_the_skin_that_was_asked_for()
    {
        Open(soft: 170);
        Choose("Buildings", "tent");
        Assert.Equal(["<sprite=0>200", "<sprite=0>170"], _game.TextsIn("WatchAndBuy"));
        _game.Click("WatchAndBuy");
        _game.EndVideo(isWatched: false);
        Assert.Equal(170, Soft.Amount);
        Assert.Empty(Unlocks());

        _game.DoubleClick("WatchAndBuy");
        // Another cell is selected while the video is on its way, yet the purchase must go to
        // tent, which was asked for, and not to forge.
        Store.SelectElement(Cell("forge"));
        _game.EndVideo();
        Assert.Equal(0, Soft.Amount);
        Assert.Equal(["skin_unlock skin_name=tent_Building unlock_type=specific_currency_ads skin_type=Building"], Unlocks());
        Assert.Contains(_game.Analytics.Named("video_ads_watch"), line => line.Contains("placement=buy_skin_with_rewarded"));
        Assert.False(Skin("forge").IsAvailable);

        _game.Click("tent");
        Leave();
        Assert.Contains(Skin("tent"), WornInLevel());
    }

    /// <summary>
    /// Tent costs 200: from 200 on it is simply bought, from 160 (80 % of the price) to 199 a video
    /// makes up the rest, and at 159 there is only the price. Mushroom is locked however much soft
    /// there is, and keep, already owned, offers nothing.
    /// </summary>
    [Theory]
    [InlineData("tent", 200, "Buy", "Price")]
    [InlineData("tent", 199, "WatchAndBuy", "Price Video")]
    [InlineData("tent", 160, "WatchAndBuy", "Price Video")]
    [InlineData("tent", 159, "", "Price")]
    [InlineData("igloo", 480, "WatchAndBuy", "Price Video")]
    [InlineData("mushroom", 9000, "PlayToUnlock", "Locked")]
    [InlineData("keep", 9000, "", "")]
    public void A_skin_offers_the_one_way_there_is_to_get_it(string id, int soft, string action, string marks)
    {
        Open(soft: 5000);
        Choose("Buildings", "pagoda");
        Choose("Buildings", id);
        // The amount changes after the skin is chosen, so the button and the marks have to follow
        // the wallet while the store is open.
        Soft.Set(soft);
        Host.Run(0.5f);
        Assert.Equal(action, ActiveAmong(Store, "Buy", "WatchAndBuy", "PlayToUnlock"));
        Assert.Equal(marks, ActiveAmong(Cell(id), "Price", "Video", "Locked"));
    }

    [Fact]
    public void A_prize_skin_cannot_be_bought_but_is_listed_early_and_worn_once_won()
    {
        Open(soft: 500);
        Choose("Buildings", "hive");
        // Neither handler may sell a prize skin, although 500 is in the wallet. It can still be
        // previewed, but leaving puts keep on in the level.
        Store.OnBuyButtonClick();
        Store.OnWatchAdsAndBuyButtonClick();
        Assert.False(Skin("hive").IsAvailable);
        Assert.Empty(_game.Analytics.Named("video_ads_available"));
        Assert.Equal(((BuildingSkin)Skin("hive")).TowerLevel3Skin, _game.Get<UIPreviewer>().TowerLevel3[0].Sprite);
        Leave();
        Assert.Contains(Skin("keep"), WornInLevel());

        Skin("hive").SetAvailable(true);
        Open(soft: 500);
        // Once won, hive moves up to second place, right behind keep, which is still worn and is
        // what the preview shows on opening.
        Assert.Equal(["keep", "hive", "tent", "mushroom"], Cells.Take(4).Select(cell => cell.Name));
        Assert.Equal(((BuildingSkin)Skin("keep")).TowerLevel3Skin, _game.Get<UIPreviewer>().TowerLevel3[0].Sprite);
        _game.Click("hive");
        Assert.True(Skins.IsSelected(Skin("hive")));
    }

    [Fact]
    public void A_closed_store_neither_wears_nor_buys_when_the_soft_changes()
    {
        Open(soft: 0);
        Leave();
        // Selected behind the closed store's back: a store that still listened to the wallet could
        // put its own choice back when the soft is earned.
        Skins.SelectSkin(Skin("hive"));
        Soft.Earn(1000);
        Store.OnBuyButtonClick();
        Assert.True(Skins.IsSelected(Skin("hive")));
        Assert.Equal(1000, Soft.Amount);
    }

    [Fact]
    public void Soft_from_a_video_lights_the_marks_of_what_it_can_buy()
    {
        Assert.Null(Host.Engine.Scenes.Find("StoreMark"));
        // Tent is owned beforehand, so it is no longer among the things that soft could buy.
        Skin("tent").SetAvailable(true);
        Open(soft: 0);
        Assert.Equal([false, false, false], Alerts());
        _game.DoubleClick("AddSoft");
        _game.EndVideo();
        // The double click on AddSoft starts one video and pays 175 once.
        Assert.Equal(175, Soft.Amount);
        Assert.Equal([false, true, true], Alerts());

        // Enough for the igloo, whose cost type lights nothing.
        Soft.Set(600);
        Assert.Equal([false, true, true], Alerts());
        Leave();
        Assert.NotNull(Host.Engine.Scenes.Find("StoreMark"));

        bool[] Alerts() => [.. Store.PageButtons.Select(tab => ActiveAmong(tab, "Badge") != "")];
    }

    [Fact]
    public void Cells_pop_in_one_by_one_on_a_new_tab_but_not_when_the_store_reopens_on_it()
    {
        Open(soft: 0);
        _game.Click("Fighters");
        // Shortly after the tab opens, the first two cells are at full size and those from the
        // fifth on have not begun; the third and fourth may be anywhere between and are not
        // checked.
        Host.Run(0.38f);
        Assert.Equal([1f, 1f], Cells.Take(2).Select(cell => cell.Transform.LocalScale.X));
        Assert.All(Cells.Skip(4), cell => Assert.Equal(0f, cell.Transform.LocalScale.X));

        Leave();
        _game.Click("Store");
        Assert.Equal("dart", Cells[0].Name);
        // No time is run after the click on Store, so a replayed animation would show here as
        // cells smaller than 1.
        Assert.All(Cells, cell => Assert.Equal(1f, cell.Transform.LocalScale.X));
    }

    [Fact]
    public void The_wheel_reaches_the_last_colour_which_tints_other_tabs_until_the_store_is_left()
    {
        Open(soft: 0);
        Choose("Colours", "red");
        // Emerald lies below the visible part of the list and must be scrolled to before it can be
        // clicked.
        Assert.False(Host.CanClick("emerald"));
        Host.Engine.Pointer.TurnWheel(-10f);
        _game.Click("emerald");
        _game.Click("Fighters");
        Host.Run(1f);
        // Dart is the first cell of its tab, so reaching it shows that the scrolling among the
        // colours has not carried over.
        Assert.True(Host.CanClick("dart"));
        Assert.Equal(((ColorSkin)Skin("emerald")).Palette.Fighter.Material, FighterIcon().Material);

        Leave();
        Open(soft: 0);
        // Emerald was only tried on, not bought, so after leaving the icons are back to the plain
        // colour of blue, with no material.
        Assert.Equal((null, ((ColorSkin)Skin("blue")).Palette.Fighter.Color), (FighterIcon().Material, FighterIcon().Color));
        Assert.Null(_game.Get<UIPreviewer>().Fighter0.Material);

        Image FighterIcon() => Cell("dart").Icons.SceneObject.GetInChildren<Image>();
    }

    /// <summary>
    /// Joins the names that have an active object under the root, in the order they are passed in;
    /// with none active the result is an empty string.
    /// </summary>
    private static string ActiveAmong(Component root, params string[] names) => string.Join(
        ' ', names.Where(name => root.SceneObject.SelfAndDescendants().Any(item => item.IsActive && item.Name == name)));

    private TarvoSkin Skin(string id) => (TarvoSkin)Skins.GetSkinById(id);

    /// <summary>
    /// Finds cells of the open tab only; Single throws when the id belongs to another tab.
    /// </summary>
    private UIStoreElement Cell(string id) => Cells.Single(cell => cell.Skin.Id == id);

    private string[] Unlocks() => _game.Analytics.Named("skin_unlock");

    private TarvoSkin?[] WornInLevel()
    {
        var (building, fighter, color) = _game.Get<SkinManager>().GetSkinByPlayer(PlayerType.First);
        return [building, fighter, color];
    }

    /// <summary>
    /// The soft is set before the click, so the store opens with that amount. The game has to be in
    /// the menu.
    /// </summary>
    private void Open(int soft)
    {
        Soft.Set(soft);
        _game.Click("Store");
    }

    private void Choose(string tab, string id)
    {
        _game.Click(tab);
        // The cells of a new tab grow in one after another, so the wait lets them reach full size
        // before one is clicked.
        Host.Run(1.5f);
        _game.Click(id);
    }

    private void Leave()
    {
        _game.Click("back");
        _game.WaitFor(UiNodes.Menu);
        Host.Run(1f);
    }
}
