/*
 * Tests how BotInitializator picks an opponent preset for each match and moves the player along a
 * ladder of difficulty. A BotMatch hosts the driver with two Spy bots beneath it, and Play starts
 * and ends one match at a time. Progress is checked through the driver's properties and the saved
 * Prefs, and the order of calls to the bots through the shared _calls list.
 */
using Korvane.Bot;
using Korvane.Bot.V3;
using Tarvo.Battle;
using Tarvo.Match;
using static Tarvo.Tests.TestField;

namespace Tarvo.Tests;

public sealed class BotInitializatorTests
{
    /// <summary>
    /// Both spies write to this one list, so it shows the order across bots. The test framework
    /// makes a new instance for each test, so it starts empty.
    /// </summary>
    private readonly List<string> _calls = [];

    // Every row takes two wins or two losses. Each letter is a match that is won, lost or broken off.
    [Theory]
    [InlineData(0, "WW", "0 0", 1, 0, 0, 0)]
    [InlineData(0, "WWWL", "0 0 1 0", 1, 2, 1, 0)]
    [InlineData(1, "WWLLL", "1 0 1 1 0", 0, 1, 0, 1)]
    [InlineData(1, "BWB", "1 0 1", 0, 0, 0, 0)]
    [InlineData(0, "WLL", "0 0 0", 0, 0, 0, 0)]
    [InlineData(7, "WLW", "2 1 2", 2, 0, 0, 0)]
    [InlineData(int.MinValue, "W", "0", 0, 1, 1, 0)]
    public void Results_move_the_ladder_except_in_the_breather_against_the_row_below(
        int savedLevel, string results, string rowsPlayed, int level, int fights, int wins, int loses)
    {
        using var match = Match(new BotInitializator(Ladder()));
        var driver = match.Get<BotInitializator>();
        // The level is saved after the scene is up and before the first match, so the driver has
        // to pick it up then. A saved 7 is played as row 2, the last.
        Prefs.SetInt("bot_level", savedLevel);

        // In "WWLLL" from level 1, the second match is the breather on row 0 and its win is not
        // counted. The next two losses drop the level to 0 and clear the counters, and the last
        // loss leaves one fight and one loss.
        var played = results.Select(result =>
        {
            match.Play(result switch { 'W' => UiEvents.Win, 'L' => UiEvents.Lose, _ => UiEvents.Break });
            return driver.PresetName;
        });

        // The query is lazy: the matches are played while Join reads it, so this assertion must
        // stay ahead of those on the level and the counters.
        Assert.Equal(rowsPlayed, string.Join(' ', played));
        Assert.Equal(level, driver.BotLevel);
        Assert.Equal([fights, wins, loses], new[] { "fights_passed", "wins", "loses" }.Select(key => Prefs.GetInt(key)));
    }

    [Theory]
    [InlineData(int.MinValue)]
    [InlineData(int.MaxValue)]
    public void A_damaged_save_does_not_keep_the_ladder_from_moving(int saved)
    {
        using var match = Match(new BotInitializator(Ladder()));
        var driver = match.Get<BotInitializator>();
        // Counters at either end of the int range must neither overflow nor block the climb: two
        // wins still have to lead from level 0 to level 1.
        driver.Wins = driver.Loses = driver.FightsPassed = saved;

        match.Play(UiEvents.Win);
        match.Play(UiEvents.Win);

        Assert.Equal(1, driver.BotLevel);
        Assert.Empty(match.Host.Log.Errors);
    }

    [Fact]
    public void All_bots_get_each_level_and_the_one_drawn_preset_before_any_starts()
    {
        // Weights of 0 and 1 make the draw certain, so the expected list can name the preset.
        using var match = Match(new BotInitializator([new(2, 2, [Cell("never", 0f), Cell("drawn", 1f)])]));

        match.Play(UiEvents.Break);

        // The first two entries come from loading the scene and the last two from the level set up
        // after the match is broken off.
        Assert.Equal(
            ["a level", "b level", "a drawn", "b drawn", "a start", "b start", "a stop", "b stop", "a level", "b level"], _calls);
    }

    [Fact]
    public void The_debug_preset_is_played_on_every_row_while_the_ladder_still_moves()
    {
        using var match = Match(new BotInitializator(Ladder(), isDebugEnabled: true, new BotPresetV3 { Name = "debug" }));

        match.Play(UiEvents.Win);
        match.Play(UiEvents.Win);

        Assert.Equal(("debug", 1), (match.Get<IBotDriver>().PresetName, Prefs.GetInt("bot_level")));
    }

    private static BotInitializator.PresetWeight Cell(string name, float weight) => new(new BotPresetV3 { Name = name }, weight);

    /// <summary>
    /// Each row is named after its index, so PresetName tells which row was played. The two 2s are
    /// the wins and losses needed to move.
    /// </summary>
    private static BotInitializator.Presets[] Ladder() =>
        [.. Enumerable.Range(0, 3).Select(row => new BotInitializator.Presets(2, 2, [Cell($"{row}", 1f)]))];

    /// <summary>
    /// Both bots are children of the driver's object, and their names, a and b, prefix the recorded
    /// calls.
    /// </summary>
    private BotMatch Match(BotInitializator driver) => new(
        scene =>
        {
            scene.AddBound(driver).SceneObject.AddChild("a").Add(new Spy(_calls));
            driver.SceneObject.AddChild("b").Add(new Spy(_calls));
        },
        [Spawner("home", 0f, -5f, PlayerType.First, 5), Spawner("enemy", 0f, 5f, PlayerType.Second, 5)]);

    private sealed class Spy(List<string> calls) : BaseBot
    {
        private BasePreset? _preset;

        public override string PresetName => _preset!.Name;

        /// <summary>
        /// Stores the preset and records its name in one expression. PresetName relies on this call
        /// having come first.
        /// </summary>
        public override void SetPreset(BasePreset? preset) => calls.Add($"{Name} {(_preset = preset)!.Name}");

        public override void Initialize() => calls.Add($"{Name} start");

        public override void SetBuildings(Building[] buildings) => calls.Add($"{Name} level");

        public override void Stop() => calls.Add($"{Name} stop");
    }
}
