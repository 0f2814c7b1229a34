using System.Globalization;
using Korvane.Currency;
using Tarvo.Match;
using Tarvo.Progression;

namespace Tarvo.Bench;

/// <summary>
/// Once the game has a level, earns a coin and stores the time under many keys in every frame, so that a save shows both its
/// age and whether it is whole.
/// </summary>
internal sealed class SteadyProgress(bool savesEachFrame) : Component
{
    private const string CoinsEarnedKey = "progress_coins";

    private static readonly string[] Keys = [.. Enumerable.Range(0, 2000).Select(number => $"progress_{number}")];

    /// <summary>The time in a save; null unless every key has the same, and the wallet holds the coins of all launches.</summary>
    public static DateTime? SavedAt(PreferenceStore store) =>
        Keys.Select(key => store.GetString(key)).Distinct().ToArray() is [{ Length: > 0 } ticks]
        && store.GetFloat($"Currency_{CurrencyTypes.Soft}") == store.GetInt(CoinsEarnedKey)
            ? new DateTime(long.Parse(ticks, CultureInfo.InvariantCulture), DateTimeKind.Utc)
            : null;

    protected override void OnStart() => StartRoutine(Play());

    private static void Advance(Currency coins)
    {
        var now = Time.UtcNow.Ticks.ToString(CultureInfo.InvariantCulture);
        Array.ForEach(Keys, key => Prefs.SetString(key, now));
        coins.Earn(1f);
        Prefs.SetInt(CoinsEarnedKey, Prefs.GetInt(CoinsEarnedKey) + 1);
    }

    private IEnumerator<Wait> Play()
    {
        yield return Wait.Until(() => LevelController.IsFirstLoaded);

        var coins = SceneSet.Current.Find<CurrencyManager>()!.GetCurrency(CurrencyTypes.Soft)!;
        App.TargetFrameRate = savesEachFrame ? 1000 : 60;
        Advance(coins);
        Prefs.Save();
        Console.WriteLine("Started");
        while (true)
        {
            yield return Wait.NextFrame;

            Advance(coins);
            if (savesEachFrame)
            {
                Prefs.Save();
            }
        }
    }
}
