/*
 * Plays a new player's first session by pointer: the tutorial, then a win, a defeat and a match
 * given up, with lives, level, counters and rating checked after each. PlayTutorial follows the
 * hints until the menu is up and can call a disturbance at each new hint. PlayUntilOver repeats
 * one move per second of game time, and the two tactics passed to it steer the match towards a win
 * or a defeat. Leave returns to the menu, where Standing reads the result.
 */
using Tarvo.Battle;
using Tarvo.Match;
using Tarvo.Progression;

namespace Tarvo.Tests;

public sealed class FirstLaunchTests
{
    [Fact]
    public void A_new_player_learns_then_wins_loses_and_leaves_a_match_by_pointer_alone()
    {
        using var game = new TestGame();
        game.Click("Accept");
        PlayTutorial(game);
        Assert.Equal(
            "01_1start 02_1half 03_1finish 04_1start 05_1low-half 06_1high-half 07_1finish "
            + "08_2start 09_2low-half 10_2high-half 11_2finish",
            string.Join(' ', game.Analytics.Named("tutorial").Select(line => line.Split('=')[1])));

        game.StartMatch();
        PlayUntilOver(game, AttackTheWeakest);
        game.WaitFor("Win");
        Leave(game);
        Assert.Equal((Lives: 5, Level: "level02", Fights: 1, Wins: 1, Loses: 0), Standing(game));
        var rating = game.Currency(CurrencyTypes.Rating).Amount;

        game.StartMatch();
        PlayUntilOver(game, ThrowUnitsAway);
        game.WaitFor("Lose");
        Leave(game);
        Assert.Equal((Lives: 4, Level: "level02", Fights: 2, Wins: 1, Loses: 1), Standing(game));
        // A defeat costs a life but no rating.
        Assert.Equal(rating, game.Currency(CurrencyTypes.Rating).Amount);

        game.StartMatch();
        game.Click("Leave");
        game.Click("Give up");
        game.WaitFor(UiNodes.Menu);
        Assert.Equal((Lives: 3, Level: "level02", Fights: 3, Wins: 1, Loses: 2), Standing(game));
        // Giving up costs a life and 5 rating, but never takes the rating below 0: from 15 it
        // leaves 10, from 3 it would leave 0.
        Assert.Equal(Math.Max(rating - 5, 0), game.Currency(CurrencyTypes.Rating).Amount);
        Assert.Equal(
            ["result=win", "result=lose", "result=break"],
            game.Analytics.Named("level_finish").Select(line => line.Split()[1]));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_tutorial_can_still_be_finished_after_any_fooling_about(int seed)
    {
        // The seed fixes the sequence of gestures, so a failing case can be repeated.
        using var game = new TestGame();
        var random = new Random(seed);
        game.Click("Accept");
        PlayTutorial(game, () =>
        {
            for (var i = 0; i < 25; i++)
            {
                var buildings = game.Level.Buildings;
                var (from, to) = (game.PointOf(random.GetItems(buildings, 1)[0]), game.PointOf(random.GetItems(buildings, 1)[0]));
                var onPanel = from + new Vector2(random.Next(-190, 190), -150f);
                // Three gestures take turns: for i = 0 a drag from one building to another, for 1
                // a press and release on the same building, for 2 a press beside it, where its
                // panel may be. The random picks may also name the same building twice.
                game.Host.Drag(i % 3 == 2 ? onPanel : from, i % 3 == 0 ? to : i % 3 == 1 ? from : onPanel);
                game.Host.Run(0.3f);
                // The random gestures can happen to finish the tutorial, and then there is nothing
                // left to disturb.
                if (!game.Host.Engine.Scenes.IsLoaded(SceneNames.Tutorial))
                {
                    return;
                }
            }
        });

        // Eleven events are the eleven steps listed in the test above, so none was lost or sent
        // twice on the way.
        Assert.Equal(11, game.Analytics.Named("tutorial").Length);
    }

    /// <summary>Does what each hint says until the menu is up, after first doing something else at each new hint.</summary>
    private static void PlayTutorial(TestGame game, Action? foolAbout = null)
    {
        game.WaitFor("Send");
        string? hint = null;
        for (var turn = 0; turn < 100 && game.Host.Engine.Scenes.IsLoaded(SceneNames.Tutorial); turn++)
        {
            if (hint != game.Node && game.Node is not ("Ready" or "End"))
            {
                // Remembered before the disturbance runs, so each new hint sets it off once even
                // if the gestures move the tutorial on.
                hint = game.Node;
                foolAbout?.Invoke();
            }

            game.FollowHint();
            game.Host.Run(2f);
        }

        game.WaitFor(UiNodes.Menu);
    }

    private static Building[] Own(TestGame game) => [.. game.Level.Buildings.Where(building => building.IsFirstPlayer)];

    /// <summary>
    /// Includes neutral buildings as well as those of the opponents.
    /// </summary>
    private static Building[] Others(TestGame game) => [.. game.Level.Buildings.Except(Own(game))];

    private static void PlayUntilOver(TestGame game, Action<TestGame> move)
    {
        // The limit of 600 turns, about ten minutes of game time, keeps an undecided match from
        // running for ever.
        for (var turn = 0; turn < 600 && game.Node == "Match"; turn++)
        {
            move(game);
            game.Host.Run(1f);
        }
    }

    private static void AttackTheWeakest(TestGame game)
    {
        var target = Others(game).MinBy(building => building.CurrentPopulation);
        // Waits for a margin of more than 10 over the target: against 25 a total of 35 still holds
        // back and 36 attacks. The target is null once the player owns all the buildings.
        if (target is not null && Own(game).Sum(building => building.CurrentPopulation) > target.CurrentPopulation + 10)
        {
            Array.ForEach(Own(game), building => game.Send(building, target));
        }
    }

    private static void ThrowUnitsAway(TestGame game)
    {
        // Sending everything at the strongest building, whatever the odds, wears the player down
        // until the match is lost.
        var target = Others(game).MaxBy(building => building.CurrentPopulation)!;
        Array.ForEach(Own(game), building => game.Send(building, target));
    }

    private static void Leave(TestGame game)
    {
        // The end screen offers one button or the other depending on the result, so this waits for
        // either and prefers Continue.
        game.Host.RunUntil(() => game.Host.CanClick("No, thanks") || game.Host.CanClick("Continue"));
        game.Click(game.Host.CanClick("Continue") ? "Continue" : "No, thanks");
        game.WaitFor(UiNodes.Menu);
    }

    /// <summary>
    /// The counters come from the stored preferences, while lives and level are read from the
    /// running game.
    /// </summary>
    private static (int Lives, string Level, int Fights, int Wins, int Loses) Standing(TestGame game) => (
        (int)game.Currency(CurrencyTypes.Lives).Amount,
        game.Level.Name,
        Prefs.GetInt("fights_passed"),
        Prefs.GetInt("wins"),
        Prefs.GetInt("loses"));
}
