/*
 * Drives launched games through TestGame by clicks, keys and raised events, then reads back the
 * flow node, the currencies, the scene and the analytics lines. Time moves when a test steps or
 * runs the host, so each test raises its input first, then steps, then asserts. Two tests need no
 * full game: one puts a lone event dispatcher on a bare host, the other calls the camera scaler
 * directly. A game is disposed at the end of its test.
 */
using Tarvo.Battle;
using Tarvo.Match;
using Tarvo.Progression;

namespace Tarvo.Tests;

public sealed class MatchFlowTests
{
    [Fact]
    public void A_match_starts_after_its_delay_and_is_reported_with_the_same_number_at_both_ends()
    {
        using var game = TestGame.InMenu();
        var match = game.Get<GameplayController>();
        var seen = new List<string>();
        // Each handler notes the state at the moment it runs, which pins the order: the flag is
        // still false at countdown and pre-start, and by GameStarted it is true with the
        // level_start line already sent.
        game.Get<EventUIDispatcher>().AddHandler(UiEvents.Started, () => seen.Add($"countdown {match.IsGameStarted}"));
        match.GamePreStarted += () => seen.Add($"pre {match.IsGameStarted} {game.Analytics.Named("level_start").Length}");
        match.GameStarted += () => seen.Add($"started {match.IsGameStarted} {game.Analytics.Named("level_start").Length}");

        game.Click("PLAY");
        // Also stops once Leave can be clicked, so a button that opened before the start would end
        // the wait early and leave "started" out of the list.
        game.Host.RunUntil(() => match.IsGameStarted || game.Host.CanClick("Leave"));
        Assert.Equal(["countdown False", "pre False 0", "started True 1"], seen);
        // The 2.6 seconds played must be reported as time=3, so the whole seconds are not simply
        // cut to 2.
        game.Host.Run(2.6f);
        game.Get<GameCompleteHandler>().Win();

        const string Level =
            "level_count=1 level_number=1 level_name=level01 level_diff=normal level_loop=1 level_random=0 level_type=normal";
        Assert.Equal([$"level_start {Level}"], game.Analytics.Named("level_start"));
        Assert.Equal(
            [$"level_finish result=win time=3 bot={game.Get<IBotDriver>().PresetName} {Level}"],
            game.Analytics.Named("level_finish"));
        // The rendered text hides the types. Here level_count goes out as an Int32 while
        // level_number, which also reads 1, goes out as a String.
        Assert.Equal(["Int32 String String String Int32 Int32 String"], game.Analytics.TypesOf("level_start"));
        Assert.Equal(
            ["String Int32 String Int32 String String String Int32 Int32 String"], game.Analytics.TypesOf("level_finish"));
        // The counter has already moved on to 2, although both lines carried 1: they report the
        // number the match began with.
        Assert.Equal(2, match.AbsoluteTryNum);
    }

    /// <summary>
    /// From int.MaxValue - 1 the counter moves up to int.MaxValue; from int.MaxValue it stays there
    /// instead of wrapping to a negative number. Both lines still carry the saved value.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue - 1)]
    [InlineData(int.MaxValue)]
    public void The_count_of_tries_stops_at_its_largest_value_and_both_ends_of_a_match_report_the_same_number(int saved)
    {
        var store = TestGame.ReturningPlayer();
        store.SetInt("absolute-try-num", saved);
        using var game = TestGame.InMenu(store);
        var match = game.Get<GameplayController>();

        game.Click("PLAY");
        game.Host.RunUntil(() => match.IsGameStarted);
        game.Get<GameCompleteHandler>().Win();

        Assert.Equal(int.MaxValue, match.AbsoluteTryNum);
        // Assert.Single also proves that the line was sent once, and the space after the number
        // keeps a longer number from matching.
        Assert.Contains($"level_count={saved} ", Assert.Single(game.Analytics.Named("level_start")));
        Assert.Contains($"level_count={saved} ", Assert.Single(game.Analytics.Named("level_finish")));
    }

    [Fact]
    public void A_failing_handler_of_an_event_leaves_the_others_to_run()
    {
        using var host = new HeadlessHost();
        var bus = new EventUIDispatcher(new FlowController(new FlowGraph()));
        host.Load(scene => scene.AddBound(bus));
        var seen = new List<string>();
        // The throwing handler is registered first, so "second" is heard only if the dispatcher
        // goes on after the exception. The exception must still reach the error log.
        bus.AddHandler("Probe", () => throw new InvalidOperationException("probe failed"));
        bus.AddHandler("Probe", () => seen.Add("second"));

        bus.Raise("Probe");

        Assert.Equal(["second"], seen);
        Assert.Contains(host.Log.Errors, line => line.Contains("probe failed"));
    }

    /// <summary>
    /// FreePlay reads upside down: 0 means free play is running and 1 means it is over. Hence (0,
    /// 0) begins a match without a life, while (0, 1) is refused.
    /// </summary>
    [Theory]
    [InlineData(1, 1, true)]
    [InlineData(0, 0, true)]
    [InlineData(0, 1, false)]
    public void Playing_takes_a_life_in_hand_or_free_play(int lives, int freePlay, bool begins)
    {
        using var game = TestGame.InMenu();
        game.Currency(CurrencyTypes.Lives).Set(lives);
        game.Currency(CurrencyTypes.FreePlay).Set(freePlay);

        game.Click("PLAY");

        Assert.Equal(begins, game.Node == "Waiting");
    }

    [Fact]
    public void Leaving_costs_a_life_and_rating_and_sets_the_level_up_afresh()
    {
        using var game = TestGame.InMenu();
        game.Currency(CurrencyTypes.Rating).Set(20);
        game.StartMatch();
        var level = game.Level;
        // Puts fighters on the field before leaving, so that the later check for no fighters has
        // something to prove.
        game.Send(level.Buildings.First(each => each.IsFirstPlayer), level.Buildings.First(each => !each.IsFirstPlayer));

        game.Click("Leave");
        game.Click("Give up");
        game.WaitFor(UiNodes.Menu);

        // One life is gone and the rating has dropped by 5, from 20 to 15.
        Assert.Equal((4f, 15f), (game.Currency(CurrencyTypes.Lives).Amount, game.Currency(CurrencyTypes.Rating).Amount));
        Assert.True(level.IsDestroyed);
        Assert.Empty(SceneSet.Current.FindAll<Fighter>());
        // game.Level is now the new copy. The balance must equal the sum of its first player's
        // buildings, with nothing carried over from the abandoned match.
        Assert.Equal(
            game.Level.Buildings.Where(each => each.IsFirstPlayer).Sum(each => each.CurrentPopulation),
            game.Get<ForcesBalance>().FirstAmount);
    }

    /// <summary>
    /// W and L are pressed before the next step, so both wait for the same frame. In "WL" the win
    /// is taken and the loss ignored, giving one level_finish. With isDev false neither key acts:
    /// the node stays at ConfirmLeave and nothing is reported.
    /// </summary>
    [Theory]
    [InlineData(true, "WL", "Win")]
    [InlineData(true, "L", "Lose")]
    [InlineData(false, "WL", "ConfirmLeave")]
    public void Developer_keys_give_one_result_even_when_leaving_and_none_to_a_player(bool isDev, string keys, string node)
    {
        using var game = TestGame.InMenu(platform: new HeadlessPlatform { IsDevelopmentBuild = isDev });
        game.StartMatch();
        game.Get<EventUIDispatcher>().GoToNode("ConfirmLeave");

        Array.ForEach([.. keys], game.Host.Engine.Keys.Press);
        game.Host.Step(2);

        Assert.Equal(node, game.Node);
        Assert.Equal(isDev ? 1 : 0, game.Analytics.Named("level_finish").Length);
    }

    /// <summary>
    /// Both events ask for a new level before any step has run. Inactive objects are searched too,
    /// so a superseded copy that was merely switched off would fail the check.
    /// </summary>
    [Fact]
    public void Of_two_reloads_in_one_frame_only_the_last_copy_stays()
    {
        using var game = TestGame.InMenu();

        game.Get<EventUIDispatcher>().Raise(UiEvents.ToMenu);
        game.Get<EventUIDispatcher>().Raise(UiEvents.SkinChanged);
        game.Host.Step(2);

        Assert.Same(game.Level, Assert.Single(SceneSet.Current.FindAll<LevelInfo>(includeInactive: true)));
    }

    [Fact]
    public void Skipping_the_tutorial_by_key_does_not_count_as_finishing_it()
    {
        using var game = new TestGame(platform: new HeadlessPlatform { IsDevelopmentBuild = true });
        game.Click("Accept");
        game.WaitFor("Send");
        // Keeps the running tutorial, because the node is "Send" both before and after the key.
        // That this instance is destroyed is what shows the tutorial began again rather than never
        // stopped.
        var first = game.Get<Tutorial>();

        game.Host.Engine.Keys.Press('t');
        game.Host.Run(2f);

        Assert.True(first.IsDestroyed);
        Assert.Equal("Send", game.Node);
    }

    /// <summary>
    /// SizeFor takes height over width, here with a width of 1080: 1920 gives about 1.78 and size
    /// 14, 2160 gives 2 and 14.846. A straight line through those two would reach about 16.04 at
    /// 2500, so the 15.5 expected there shows that the growth is held back.
    /// </summary>
    [Theory]
    [InlineData(1920, 14f)]
    [InlineData(2160, 14.846f)]
    [InlineData(2500, 15.5f)]
    public void Taller_screens_see_more(int height, float size) =>
        Assert.Equal(size, new CameraScaler().SizeFor(height / 1080f), 0.001f);
}
