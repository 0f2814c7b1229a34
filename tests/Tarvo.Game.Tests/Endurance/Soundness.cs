/*
 * Checks the game's log first and then its state, and throws at the first rule that does not hold.
 * The monkey calls it after each move and the save tests at set points, so it has to accept a game
 * in any screen. Rules about the match apply only while one is shown. It can step the game by one
 * frame, when the count of forces lags behind.
 */
using Korvane.Currency;
using Tarvo.Battle;
using Tarvo.Match;
using Tarvo.Progression;

namespace Tarvo.Tests;

/// <summary>What must hold between any two frames, whatever the player has done.</summary>
public static class Soundness
{
    /// <summary>Empties the log.</summary>
    /// <param name="isExcused">Picks out the errors that the game is right to log.</param>
    public static void Check(TestGame game, Func<LogEntry, bool>? isExcused = null)
    {
        // Without isExcused the comparison is null != true, so every warning or error counts.
        var error = game.Host.Log.Entries
            .FirstOrDefault(entry => entry.Level != LogLevel.Info && isExcused?.Invoke(entry) != true);
        // Cleared before the throw, so that an entry is judged by one check only.
        game.Host.Log.Clear();
        Require(error is null, $"No error or warning is logged.\n{error?.Exception?.ToString() ?? error?.Message}");
        // Until the first level is there, the rules below have nothing to look at.
        if (!LevelController.IsFirstLoaded)
        {
            return;
        }

        foreach (var currency in game.Get<CurrencyManager>().GetAvailableCurrencies())
        {
            // The range pattern also turns down NaN and infinity, which a plain "not negative"
            // test could let through.
            Require(currency.Amount is >= 0f and <= float.MaxValue, $"{currency.Type} is a balance, not {currency.Amount}.");
        }

        var isMatchShown = game.Node is "Match" or "ConfirmLeave";
        Require(game.Get<GameplayController>().IsGameStarted == isMatchShown, "A match runs just while it is on the screen.");
        Require(game.Host.Engine.Scenes.FindAll<LevelInfo>().Length == 1, "There is one level.");
        Require(game.Level.Buildings.All(building => building.CurrentPopulation >= 0), "No population is negative.");
        if (isMatchShown)
        {
            CheckMatch(game);
        }
    }

    public static void Require(bool holds, string rule)
    {
        if (!holds)
        {
            throw new InvalidOperationException($"This does not hold: {rule}");
        }
    }

    private static void CheckMatch(TestGame game)
    {
        Require(game.Host.Engine.Scenes.Find("Finish ad") is null, "No advertisement covers a running match.");
        Require(game.Host.Engine.Scenes.Find("CloseSettings") is null, "The settings do not cover a running match.");
        // A development build may play another level than the current one.
        Require(game.Level.Name == game.Get<LevelSystem>().Current.Id || App.IsDevelopmentBuild, "The right level is played.");

        // The count may be a frame old.
        if (!AreForcesCounted(game))
        {
            game.Host.Step();
            Require(AreForcesCounted(game), "Every fighter afield is counted, and none that has died.");
        }
    }

    private static bool AreForcesCounted(TestGame game)
    {
        var (forces, fighters) = (game.Get<ForcesBalance>(), game.Host.Engine.Scenes.FindAll<Fighter>());
        return Enum.GetValues<PlayerType>().All(side =>
        {
            // What is counted but not afield must be indoors: 12 counted with 5 fighters out
            // leaves 7. A side without buildings has no indoors, so its remainder must be exactly
            // 0.
            var indoors = forces.AmountOf(side) - fighters.Count(fighter => fighter.Owner == side);
            return game.Level.Buildings.Any(building => building.Owner == side) ? indoors >= 0 : indoors == 0;
        });
    }
}
