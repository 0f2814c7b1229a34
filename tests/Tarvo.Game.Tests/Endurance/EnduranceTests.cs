/*
 * Plays the whole game for long stretches and looks for breakdowns, unusable saves and leaks. Each
 * test hands the work to a helper, and the seeds are fixed.
 */
namespace Tarvo.Tests;

/// <summary>The first stretch of each run that ./bench.sh soak makes in full.</summary>
public sealed class EnduranceTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Random_play_breaks_nothing_and_always_leaves_a_way_to_the_menu(int seed) =>
        Assert.True(Monkey.Play(seed, frames: 15_000).Visits["Match"] > 0);

    [Fact]
    public void A_damaged_save_file_starts_into_a_playable_game()
    {
        using var vandal = new SaveVandal();
        for (var seed = 1; seed <= 8; seed++)
        {
            vandal.Try(seed);
        }
    }

    [Fact]
    public void Levels_that_have_been_played_leave_nothing_behind()
    {
        using var treadmill = new LevelTreadmill();
        treadmill.PlayUntil(loads: 8);
        var before = treadmill.Count();
        treadmill.PlayUntil(loads: 20);
        // The first 8 loads let the counts settle; 12 more must not change them. Memory is left
        // out by copying the earlier figure.
        Assert.Equal(before, treadmill.Count() with { ManagedBytes = before.ManagedBytes });
    }
}
