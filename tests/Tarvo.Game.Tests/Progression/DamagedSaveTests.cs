/*
 * Launches the progression on a save filled with extreme or unreadable values, then plays a short
 * round: spend lives, load levels, earn, fill the box and take the reward. Every stored kind is
 * hit at once, since each row writes one number, one integer and one text to all the keys of that
 * type. The closing checks ask for usable ranges rather than exact values, as the rows recover to
 * different states.
 */
using Tarvo.Progression;

namespace Tarvo.Tests;

public sealed class DamagedSaveTests
{
    private const string FirstDay = "4611686018427387904";
    private const string LastDay = "7767064994427387903";

    private static readonly string[] FloatKeys =
    [
        "Currency_Soft", "Currency_Keys", "Currency_Rating", "Currency_Lives", "Currency_FreePlay",
        "regeneratable_timer_Lives", "regeneratable_timer_FreePlay", "fillbox_prefs",
    ];

    private static readonly string[] IntKeys =
        ["saved_level_raw", "saved_level_num", "fillbox_passed_rounds_prefs", "accumulated_Soft"];

    private static readonly string[] TextKeys = ["regeneratable_exit_timestamp", "current_skin", "Skin_keep"];

    [Theory]
    [InlineData(float.NaN, -1, "junk")]
    [InlineData(float.PositiveInfinity, int.MaxValue, LastDay)]
    [InlineData(float.NegativeInfinity, int.MinValue, FirstDay)]
    [InlineData(float.MaxValue, int.MaxValue, "")]
    [InlineData(float.MinValue, int.MinValue, FirstDay)]
    [InlineData(-7f, 1_000_000_007, LastDay)]
    public void Whatever_the_save_holds_the_game_can_be_played(float number, int whole, string text)
    {
        // The values are written before the scene loads, so the systems meet them in their normal
        // loading.
        using var game = new ProgressionGame(() =>
        {
            Array.ForEach(FloatKeys, key => Prefs.SetFloat(key, number));
            Array.ForEach(IntKeys, key => Prefs.SetInt(key, whole));
            Array.ForEach(TextKeys, key => Prefs.SetString(key, text));
        });
        var levels = game.Get<LevelSystem>();
        var pending = new Accumulator("Soft");

        game.Currencies.Lives.Spend(5f);
        game.Host.Step();
        levels.LoadLast();
        levels.LoadNext();
        pending.Accumulate(25);
        game.Currencies.Soft.Earn(pending.Value);
        // Counts a full goal of wins whatever progress was saved; wins beyond a full box leave it
        // full.
        for (var win = 0; win < game.Box.FillTimesToComplete; win++)
        {
            game.Box.UpdateProgress();
        }

        Assert.True(game.Box.IsFull);
        game.Box.ReceiveReward();
        // RoundsPassed must stay positive even when int.MaxValue was saved, so the count may not
        // wrap.
        Assert.True(game.Box is { RoundsPassed: > 0, FillTimesToComplete: >= 3, Step: 0 });
        Assert.True(levels is { LevelNum: > 0, LoopNum: > 0, LevelNumPretty: [not '-', ..] });
        Assert.True(game.Currencies.Soft.IsEnough(25f));
        // The range also rejects NaN, which compares below 0, and positive infinity, which lies
        // above float.MaxValue.
        Assert.All(game.Currencies.All, currency => Assert.InRange(currency.Amount, 0f, float.MaxValue));
        Assert.InRange(game.Regenerator.GetCurrencyTimerInversed(game.Currencies.Lives), 0f, 600f);
        Assert.InRange(game.Regenerator.GetCurrencyTimerInversed(game.Currencies.FreePlay), 0f, 3600f);
        Assert.Equal(3, game.Skins.Current.Count(skin => skin.IsAvailable));
        // Catches an exception that was logged and swallowed along the way.
        Assert.DoesNotContain(game.Host.Log.Entries, entry => entry.Exception is not null);
    }
}
