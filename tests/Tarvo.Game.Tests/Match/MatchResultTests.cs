/*
 * Swaps the level of a started match for two buildings on a small field and checks which result is
 * reported once a side has nothing left. Each case gets its own game, because xUnit builds the
 * class anew per case and disposes it afterwards.
 */
using static Tarvo.PlayerType;

namespace Tarvo.Tests;

public sealed class MatchResultTests : IDisposable
{
    private readonly TestGame _game = TestGame.InMenu();

    /// <summary>
    /// Joins the second word of every level_finish line, so "" means the match goes on and a double
    /// report would show as two results.
    /// </summary>
    private string Results => string.Join(' ', _game.Analytics.Named("level_finish").Select(line => line.Split()[1]));

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Both buildings hold 0 fighters, yet an owned one keeps its side alive; a neutral one counts
    /// for nobody.
    /// </summary>
    [Theory]
    [InlineData(First, Fourth, "")]
    [InlineData(First, Neutral, "result=win")]
    [InlineData(Neutral, Third, "result=lose")]
    [InlineData(Neutral, Neutral, "result=win")]
    public void An_empty_building_keeps_its_side_alive_and_a_draw_is_one_win(PlayerType south, PlayerType north, string results)
    {
        _game.StartMatch();

        _game.SetUpLevel(TestField.Spawner("south", 0f, -6f, south, 0), TestField.Spawner("north", 0f, 6f, north, 0));
        _game.Host.Step(3);

        Assert.Equal(results, Results);
    }

    [Fact]
    public void An_opponent_without_buildings_lives_until_its_last_fighter_is_gone()
    {
        _game.StartMatch();
        _game.SetUpLevel(TestField.Spawner("home", 0f, -6f, First, 20), TestField.Spawner("rival", 0f, 6f, Second, 2));
        _game.Host.Step();
        var rival = _game.Level.Building("rival");

        rival.SendTo(_game.Level.Building("home"));
        // Takes the rival's last building while its fighters are still on their way, so they alone
        // keep it in the match.
        rival.DebugSetOwnerPlayer();
        _game.Host.Run(2f);
        Assert.Equal((true, ""), (rival.IsFirstPlayer, Results));

        _game.WaitFor("Win", withinSeconds: 5f);
        Assert.Equal("result=win", Results);
    }
}
