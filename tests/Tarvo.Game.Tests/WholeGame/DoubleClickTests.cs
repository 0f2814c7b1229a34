/*
 * Clicks the same point twice, where a button of the next screen appears under the one just
 * pressed, and checks that the second click does nothing. Each test ends by asking what lies at
 * the point, to prove that the two buttons really overlap.
 */
using Tarvo.Match;
using Tarvo.Progression;

namespace Tarvo.Tests;

/// <summary>Buttons that lie where another has just been.</summary>
public sealed class DoubleClickTests
{
    [Fact]
    public void Collecting_a_reward_buys_nothing_beneath_the_card()
    {
        using var game = TestGame.InMenu();
        game.Currency(CurrencyTypes.Soft).Set(5000f);
        game.Click("Store");
        game.Click("tent");
        game.Click("AddSoft");
        game.Host.RunUntil(() => game.Host.CanClick("Collect reward"));
        // Shifted from the centre to a spot that the reward button shares with Buy beneath it.
        var point = game.Host.CenterOf(game.Host.FindControl("Collect reward")) - new Vector2(200f, 60f);

        game.Host.Click(point);
        game.Host.Click(point);
        game.Host.Run(1f);

        // 5000 plus the reward of 175, so nothing was spent.
        Assert.Equal(5175f, game.Currency(CurrencyTypes.Soft).Amount);
        Assert.Equal("Buy", game.Host.Engine.UiInput.HitAt(point)?.Name);
    }

    [Fact]
    public void Leaving_a_defeat_starts_no_match()
    {
        using var game = TestGame.InMenu();
        game.SkipMatch(UiEvents.Lose);
        game.Host.Run(3f);
        var point = game.Host.CenterOf(game.Host.FindControl("Continue")) - new Vector2(0f, 60f);

        game.Host.Click(point);
        // Lets the first click take effect before the second lands; in the reward test the two
        // follow with no time between them.
        game.Host.Run(0.3f);
        game.Host.Click(point);
        game.Host.Run(1f);

        Assert.Equal(UiNodes.Menu, game.Node);
        Assert.Equal("PLAY", game.Host.Engine.UiInput.HitAt(point)?.Name);
    }
}
