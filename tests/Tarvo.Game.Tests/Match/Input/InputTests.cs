/*
 * Drives the real game with pointer gestures and reads the outcome from its scenes: fighters sent,
 * route points, selection and the building's panel. xUnit makes a new instance for each test, so
 * every test starts with its own game in the menu and disposes it. Drag tests begin with
 * AimAtRival, which leaves the button down, and then end the gesture in their own way.
 */
using Korvane.SkinSystem;
using Tarvo.Battle;
using Tarvo.Match;
using Tarvo.Progression;

namespace Tarvo.Tests;

public sealed class InputTests : IDisposable
{
    private readonly TestGame _game = TestGame.InMenu();

    /// <summary>
    /// Looked up on each use, because reloading the level replaces the buildings.
    /// </summary>
    private Building Home => _game.Level.Buildings.First(building => building.IsFirstPlayer);

    private Building Rival => _game.Level.Buildings.First(building => building.Owner == PlayerType.Second);

    private PointerInput Pointer => _game.Host.Engine.Pointer;

    private int Sent => SceneSet.Current.FindAll<Fighter>().Count(fighter => fighter.Owner == PlayerType.First);

    private LineRenderer Route => _game.Get<TargetPath>().SceneObject.GetInChildren<LineRenderer>();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_flick_sends_only_in_a_match_and_only_from_an_own_building()
    {
        // Still in the menu, so this flick must do nothing. The one from the rival's building must
        // fail too, and the assertion below covers both.
        _game.Send(Home, Rival);
        _game.StartMatch();
        _game.Send(Rival, Home);
        Assert.Equal((0, false), (Sent, Rival.IsSelected));

        _game.Send(Home, Rival);

        Assert.Equal(5, Sent);
        Assert.False(Home.IsSelected);
    }

    [Fact]
    public void Aiming_draws_the_route_and_coming_back_to_the_source_calls_it_off()
    {
        AimAtRival();
        // The last point of the route is the building aimed at.
        Assert.Equal(Rival.Transform.Position, Route.GetPoint(Route.PointCount - 1));

        Pointer.Release(_game.PointOf(Home));
        _game.Host.Run(0.5f);

        Assert.Equal((0, 0, false, false), (Sent, Route.PointCount, Home.IsSelected, Home.IsHudVisible));
    }

    [Fact]
    public void The_arrow_reaches_the_pointer_in_the_colour_that_the_player_wears_and_fades_on_release()
    {
        var skins = _game.Get<SkinSystem>();
        var pink = (ColorSkin)skins.GetSkinById("pink");
        skins.SelectSkin(pink);
        // Reloaded after the skin is chosen and before the arrow is looked up, so that the test
        // sees the level built with the new colours.
        _game.Get<GameplayController>().ReloadLevel();
        var arrow = _game.Get<TargetArrow>().SceneObject.GetInChildren<SpriteRenderer>();

        AimAtRival();
        _game.Host.Run(0.2f);
        var (from, to) = (Home.Transform.Position, Rival.Transform.Position);
        Assert.Equal(pink.Palette.SpawnerLevel0.Color.WithAlpha(0.5f), arrow.Color);
        // The arrow is centred halfway between the buildings, and its width times its scale spans
        // the whole distance: together they put its ends on both.
        Assert.Equal(0f, Vector3.Distance((from + to) / 2f, arrow.Transform.Position), 0.01f);
        Assert.Equal(Vector3.Distance(from, to), arrow.Size.X * arrow.Transform.LocalScale.X, 0.01f);

        Pointer.Release(_game.PointOf(Rival));
        _game.Host.Run(1.1f);
        Assert.Equal(0f, arrow.Color.A);
    }

    [Fact]
    public void Losing_focus_ends_a_drag_without_sending()
    {
        AimAtRival();

        // The button stays down throughout, so the later release over the rival belongs to a drag
        // that has already ended.
        _game.Host.Engine.SetFocus(false);
        _game.Host.Engine.SetFocus(true);
        Pointer.Release(_game.PointOf(Rival));
        _game.Host.Step(3);

        Assert.Equal((0, 0, false), (Sent, Route.PointCount, Home.IsSelected));
    }

    [Fact]
    public void A_new_level_in_mid_drag_forgets_the_gesture()
    {
        AimAtRival();

        _game.Get<GameplayController>().ReloadLevel();
        _game.Host.Step(2);
        // The rival is now one of the new level, yet a release over it must not send, since the
        // press was made in the old one.
        Pointer.Release(_game.PointOf(Rival));
        _game.Host.Step(3);
        Assert.Equal(0, Sent);

        // A fresh flick shows that input still works after the forgotten one.
        _game.Send(Home, Rival);
        Assert.Equal(5, Sent);
    }

    [Fact]
    public void A_tap_opens_the_panel_the_next_closes_it_and_a_button_acts_once()
    {
        _game.StartMatch();
        // The same tap is made twice: the first pass expects the panel open, the second closed.
        foreach (var isOpen in new[] { true, false })
        {
            _game.Host.Click(_game.PointOf(Home));
            _game.Host.Run(0.5f);
            Assert.Equal((isOpen, isOpen), (Home.IsHudVisible, Home.IsSelected));
        }

        var level = Home.CurrentLevel;
        // Ample population, so that the upgrade is not refused for want of it.
        Home.SceneObject.Get<Population>().CurrentPopulation = 200;
        _game.UsePanel(Home, "upgrade");
        _game.Host.Run(0.5f);

        // Exactly one level more shows that the press acted once; no fighters sent shows that it
        // was not also taken as a flick.
        Assert.Equal((level + 1, false, 0), (Home.CurrentLevel, Home.IsHudVisible, Sent));
    }

    /// <summary>
    /// Returns with the button still down over the rival, after half a second for the aim to show.
    /// The caller has to release it.
    /// </summary>
    private void AimAtRival()
    {
        _game.StartMatch();
        Pointer.Press(_game.PointOf(Home));
        Pointer.Move(_game.PointOf(Rival));
        _game.Host.Run(0.5f);
    }
}
