/*
 * Checks the prize screen, which shows a skin the player lacks and gives it for a video. Offer
 * sets the stage: it leaves a single skin unowned, so the screen has just that one to show, and
 * then goes to the screen's node. The tests compare the showcase with that skin, claim it, and
 * follow the fighters marching in the preview.
 */
using Korvane.SkinSystem;
using Tarvo.Match;
using Tarvo.Progression;
using Tarvo.Screens;

namespace Tarvo.Tests;

public sealed class PrizeScreenTests : IDisposable
{
    private readonly TestGame _game = TestGame.InMenu();

    [Theory]
    [InlineData("hive", "New buildings")]
    [InlineData("fish", "New fighters")]
    [InlineData("pink", "New colour")]
    [InlineData("forge", "New buildings")]
    public void The_skin_in_the_showcase_is_the_one_claimed_and_worn(string id, string title)
    {
        var skin = Offer(id);
        Assert.Equal([title], _game.Host.VisibleTexts().Where(text => text.StartsWith("New ")));
        Assert.Contains(_game.Get<UIReceiveFillboxReward>().SceneObject.FindAllInChildren<Image>(), image => skin switch
        {
            BuildingSkin building => image.Sprite == building.TowerLevel3Skin,
            FighterSkin fighter => image.Sprite == fighter.Skin,
            _ => image.Color == ((ColorSkin)skin).Palette.Fighter.Color,
        });

        _game.Click("Claim");
        // The exit is called while the ad is still open and must do nothing: the screen is still
        // there after the ad is closed early, and the skin is neither given nor postponed.
        _game.Get<UIReceiveFillboxReward>().OnExitClick();
        _game.Click("Close ad");
        _game.Host.Run(1f);
        Assert.Equal((UiNodes.ReceiveReward, false, false), (_game.Node, skin.IsAvailable, skin.IsPostponed));

        _game.WatchVideoFor("Claim");
        Assert.True(skin.IsAvailable && _game.IsWornInLevel(skin));
    }

    [Fact]
    public void Fighters_march_in_file_to_the_tower_and_begin_again()
    {
        Offer("fish");
        var showcase = _game.Get<UIFighterSkinReward>();
        // Offer has already let two seconds pass, so the march is started here and the 1.1 s below
        // are counted from this call.
        showcase.DebugStart();
        var (from, to) = (showcase.BuildingPreview.Transform.Position, showcase.TowerPreview.Transform.Position);
        _game.Host.Run(1.1f);
        Assert.Equal([0.5f, 0.25f, 0f], Shares());
        Assert.All(showcase.FighterHolder.Children, fighter => Assert.Equal(
            1f, Vector3.Dot(Vector3.Transform(Vector3.UnitY, fighter.Rotation), (to - from).Direction()), 0.001f));

        // After another 3.3 s the fighters stand at the same shares of the way, so the march has
        // come round to the same point.
        _game.Host.Run(3.3f);
        Assert.Equal([0.5f, 0.25f, 0f], Shares());

        // A share is the distance covered along X, rounded to the nearest twentieth: 0.26 * 20 =
        // 5.2 becomes 5, which gives 0.25.
        IEnumerable<float> Shares() => showcase.FighterHolder.Children
            .Select(fighter => MathF.Round((fighter.Position.X - from.X) / (to.X - from.X) * 20f) / 20f);
    }

    [Fact]
    public void With_no_skin_to_offer_the_screen_gives_way_to_the_menu()
    {
        _game.OwnEverySkin();
        _game.Get<EventUIDispatcher>().GoToNode(UiNodes.ReceiveReward);
        // Starting a match needs the menu, so this call is the check that the prize screen has
        // given way.
        _game.StartMatch();
    }

    public void Dispose() => _game.Dispose();

    private Skin Offer(string id)
    {
        // All skins are marked as owned first and this one is taken back after, since the other
        // order would leave nothing to offer.
        var skin = _game.Get<SkinSystem>().GetSkinById(id);
        _game.OwnEverySkin();
        skin.SetAvailable(false);
        _game.Get<EventUIDispatcher>().GoToNode(UiNodes.ReceiveReward);
        _game.Host.Run(2f);
        return skin;
    }
}
