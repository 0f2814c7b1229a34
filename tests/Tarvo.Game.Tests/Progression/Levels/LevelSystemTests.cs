/*
 * Checks which level LevelSystem picks next, what it saves and what it shows. It keeps two
 * counters: a raw index into the list, and a level number that players see raised by one. Start
 * records the id of each level reported as loaded, and the tests compare that record with Next or
 * with a fixed order.
 */
using Tarvo.Progression;
using static Tarvo.Progression.LevelSystem;

namespace Tarvo.Tests;

public sealed class LevelSystemTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _loaded = [];

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Next follows the saved index: from 3 of 5 levels, Restart gives 4 and then 0. In Last mode
    /// 25 levels loop over 20 to 24, 20 levels go back to 10, and 3 levels, fewer than repeatLast,
    /// start at 0. A saved 12 in a list of 5 acts as 2, and -3 acts as 0.
    /// </summary>
    [Theory]
    [InlineData(5, LevelRepeatingType.Restart, 10, 3, "4 0 1")]
    [InlineData(25, LevelRepeatingType.Last, 10, 23, "24 20 21 22 23 24 20")]
    [InlineData(20, LevelRepeatingType.Last, 10, 19, "10 11")]
    [InlineData(3, LevelRepeatingType.Last, 10, 2, "0 1")]
    [InlineData(5, LevelRepeatingType.Restart, 10, 12, "3")]
    [InlineData(5, LevelRepeatingType.Restart, 10, -3, "1")]
    public void Past_its_end_the_list_goes_on_by_the_repeat_mode(
        int count, LevelRepeatingType mode, int last, int saved, string ids)
    {
        Prefs.SetInt("saved_level_raw", saved);
        var system = Start(new LevelSystem(Levels(count), mode, repeatLast: last));

        foreach (var id in ids.Split(' '))
        {
            // Read before loading, so the announced level must be the one that LoadNext then
            // loads.
            Assert.Equal(id, system.Next.Id);
            system.LoadNext();
        }

        Assert.Equal(ids.Split(' '), _loaded);
    }

    [Fact]
    public void At_random_any_level_may_follow_the_last()
    {
        var system = Start(new LevelSystem(Levels(3), LevelRepeatingType.Random));
        system.Load(2);

        // Next draws again on each read. The current level, 2, is among the results, so a repeat
        // is allowed.
        Assert.Equal(["0", "1", "2"], Enumerable.Range(0, 50).Select(_ => system.Next.Id).Distinct().Order());
    }

    /// <summary>
    /// Raw index 4 is the last of five, so a win wraps it to 0. Count lets the number run on to 5,
    /// shown as "6" in loop 2; Restart takes it back to 0, shown as "1" in loop 1.
    /// </summary>
    [Theory]
    [InlineData(LevelNumRepeatingType.Count, 5, "6", 2)]
    [InlineData(LevelNumRepeatingType.Restart, 0, "1", 1)]
    public void A_win_moves_and_saves_the_counter_without_loading(
        LevelNumRepeatingType counting, int saved, string shown, int loop)
    {
        Prefs.SetInt("saved_level_raw", 4);
        Prefs.SetInt("saved_level_num", 4);
        var system = Start(new LevelSystem(Levels(5), levelNumRepeating: counting));
        var heard = new List<string>();
        system.LevelNumChanged += () => heard.Add(system.LevelNumPretty);

        system.IncreaseLevelNum();

        Assert.Equal([shown], heard);
        Assert.Equal(loop, system.LoopNum);
        Assert.Equal((0, saved), (Prefs.GetInt("saved_level_raw"), Prefs.GetInt("saved_level_num")));
        Assert.Empty(_loaded);
    }

    [Fact]
    public void Stepping_back_stops_at_the_first_level_and_an_index_outside_the_list_loads_it()
    {
        var label = new Label();
        var system = Start(new LevelSystem(Levels(5), levelDebugText: label));

        system.LoadPrev();
        system.Load(5);
        system.Load(3);
        system.LoadPrev();

        Assert.Equal(["0", "0", "3", "2"], _loaded);
        // Moving by hand changes the raw index, which the label shows, and leaves the level number
        // at 0.
        Assert.Equal((0, 2, "2"), (system.LevelNum, Prefs.GetInt("saved_level_raw"), label.Text));
    }

    [Fact]
    public void The_debug_level_stands_in_for_every_level_while_progress_goes_on()
    {
        var system = Start(new LevelSystem(Levels(5), isDebugEnabled: true, debugLevel: LevelOf("debug")));

        system.LoadNext();
        system.Load(3);

        Assert.Equal(["debug", "debug"], _loaded);
        // LoadNext moved the index to 1; Load(3) left it there while the debug level is on.
        Assert.Equal(1, system.RawLevelNum);
    }

    /// <summary>
    /// The reference throws if it is ever resolved, so these levels can be chosen and reported but
    /// not built.
    /// </summary>
    private static Level LevelOf(string id) => new(ProgressionGame.NoLevel(id), id);

    private static Level[] Levels(int count) => [.. Enumerable.Range(0, count).Select(index => LevelOf($"{index}"))];

    private LevelSystem Start(LevelSystem system)
    {
        // Subscribes before the system is added, so a load made while starting would be recorded
        // too.
        system.LevelLoaded += level => _loaded.Add(level.Id);
        return _host.Add(system);
    }
}
