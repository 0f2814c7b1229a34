/*
 * Checks the box that fills by one step per win, hands out its reward and then takes its next goal
 * from a table keyed by rounds passed. Progress and rounds are kept in Prefs, so boxes made one
 * after another on the same host act as successive launches.
 */
using Korvane.Fillbox;
using Korvane.Rewards;

namespace Tarvo.Tests;

public sealed class FillboxTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_goal_takes_exactly_that_many_wins_and_each_shows_as_one_step()
    {
        for (var goal = 1; goal <= 60; goal++)
        {
            var box = Box(new Fillbox.FillboxInfo(0, goal));
            // Clears the progress that the previous goal's full box left in the save.
            box.Reset();
            for (var wins = 1; wins <= goal; wins++)
            {
                box.UpdateProgress();
                Assert.Equal((goal, wins, wins == goal), (goal, box.Step, box.IsFull));
            }
        }
    }

    [Fact]
    public void The_goal_is_that_of_the_last_row_that_applies_and_survives_a_launch()
    {
        // After two rounds the rows for 0, 2 and 1 apply, and the last of them in table order sets
        // the goal: 4, not 5. One win of 4 shows as 25.
        Fillbox.FillboxInfo[] table = [new(0, 3), new(2, 5), new(1, 4), new(3, 9)];
        var box = Box(table);
        Assert.Equal(3, box.FillTimesToComplete);

        box.ReceiveReward();
        box.ReceiveReward();
        box.UpdateProgress();

        var later = Box(table);
        Assert.Equal((2, 4, 25), (later.RoundsPassed, later.FillTimesToComplete, later.ProgressPretty));
        Assert.Equal(1, Box().FillTimesToComplete);
    }

    [Fact]
    public void A_full_box_stays_full_until_its_reward_is_received()
    {
        var box = Box(new Fillbox.FillboxInfo(0, 1));
        var heard = new List<string>();
        box.ProgressUpdated += () => heard.Add($"{box.Progress}");
        box.TargetProgressChanged += () => heard.Add("goal");

        box.UpdateProgress();
        box.UpdateProgress();
        box.ReceiveReward();
        box.ReceiveReward();

        // A win on a full box still announces 1. Over the two receipts the goal is announced twice
        // but 0 once.
        Assert.Equal(["1", "1", "goal", "0", "goal"], heard);
    }

    private Fillbox Box(params Fillbox.FillboxInfo[] table) => _host.Add(new Fillbox(new RewardRule([]), table));
}
