/*
 * Checks when the bot moves, what it pays and what it drops, by running it on a small field and
 * reading the sends recorded in BotMatch. The constructor adds the logic to the field's host, puts
 * the bot on the logic's scene object and hands it buildings and a preset, but does not start it.
 * Some tests then call Initialize and let time run, so that the bot decides for itself. Others
 * call Move or ExecuteDecision directly.
 */
using Korvane.Bot.V3;
using Tarvo.Battle;
using static Korvane.Bot.V3.BotV3;
using static Tarvo.PlayerType;
using static Tarvo.Tests.TestField;

namespace Tarvo.Tests;

/// <summary>The bot has three buildings, and an empty one of the player's lies within easy reach.</summary>
public sealed class BotV3Tests : IDisposable
{
    private readonly TestField _field = new(
        Spawner("a", -4f, 4f, Second, 20), Tower("b", 0f, 4f, Second, 20),
        Spawner("c", 4f, 4f, Second, 20), Spawner("x", 0f, -6f, First, 0));

    private readonly BotCalculationLogicV3 _logic;
    private readonly BotV3 _bot;

    public BotV3Tests()
    {
        _logic = _field.Host.Add(new BotCalculationLogicV3());
        _bot = _logic.SceneObject.Add(new BotV3(Second, sendingDelay: new Vector2(0.4f)));
        _bot.SetBuildings(_field.Buildings);
        _bot.SetPreset(new BotPresetV3());
    }

    public void Dispose() => _field.Dispose();

    [Fact]
    public void The_snapshot_counts_time_back_from_now_and_leaves_waiting_waves_in_their_source()
    {
        _field["c"].SendTo(_field["x"]);
        _field.Run(0.2f);

        var state = _logic.GenerateStartState();

        var group = Assert.Single(state.CopyGroups());
        Assert.Equal((Second, 2, 3, 5f, 0f), (group.Owner, group.Source, group.Target, group.Amount, group.TargetAmount));
        Assert.Equal(0.2f * group.Speed, group.Travelled, 1e-3f);
        // One wave of 5 has left c, so 15 of its 20 remain, those still due to march among them.
        // Indexes follow the order of the field's designs: c is 2 and x is 3.
        Assert.Equal((15f, 30f), (state.Buildings[2].CurrentPopulation, state.Buildings[2].SpawnLimit));
        Assert.Equal(-0.2f, state.Buildings[2].LastActionTimestamp, 1e-3f);
        Assert.Equal((2f, 2.8f), (state.Buildings[1].AttackRate, state.Buildings[1].AttackRadius));
    }

    [Fact]
    public void The_first_move_comes_one_pause_after_the_start()
    {
        _bot.Initialize();
        _field.Run(1f);
        Assert.Empty(BotMatch.Sends);

        _field.Run(0.1f);
        Assert.EndsWith(">x", Assert.Single(BotMatch.Sends));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_result_that_comes_after_a_stop_is_dropped(bool isRestarted)
    {
        _bot.Initialize();
        _field.Run(0.5f);

        // The frame in which the pause ends begins a calculation, whose answer comes with the next.
        _field.Host.Step(2, frameTime: 0.3f);
        // Shows that a calculation really is under way; without one there would be no late answer
        // to drop.
        Assert.False(_bot.IsReadyForNextDecision);
        _bot.Stop();
        if (isRestarted)
        {
            _bot.Initialize();
        }

        // Shorter than the pause of about a second before a first move, so a restarted bot has no
        // send of its own yet and any send would stem from the old answer.
        _field.Run(0.9f);
        Assert.Empty(BotMatch.Sends);
    }

    [Theory]
    [InlineData(DecisionType.Upgrade, "a", 5)]
    [InlineData(DecisionType.MakeTower, "a", 5)]
    [InlineData(DecisionType.MakeBuilding, "b", 10)]
    public void A_change_is_paid_only_by_a_building_that_is_still_the_bots(DecisionType change, string id, int left)
    {
        var building = _field[id];
        building.DebugSetOwnerPlayer();
        _bot.ExecuteDecision(new Decision(building, change));
        Assert.Equal(20, building.CurrentPopulation);

        building.Init();
        _bot.ExecuteDecision(new Decision(building, change));
        // The building is the bot's again after Init, so the same decision now costs 15 of the 20,
        // or 10 for MakeBuilding.
        Assert.Equal(left, building.CurrentPopulation);
    }

    [Fact]
    public void A_sender_lost_before_its_turn_is_passed_over_without_a_pause()
    {
        _bot.Move([_field["a"], _field["b"], _field["c"]], _field["x"]);
        _field["b"].DebugSetOwnerPlayer();
        // Leaves time for one delay of 0.4 s but not for two, so c would be missing if b's turn
        // still cost a pause.
        _field.Run(0.5f);
        Assert.Equal(["a>x", "c>x"], BotMatch.Sends);
    }

    [Fact]
    public void A_level_that_is_replaced_under_a_running_bot_sends_nothing_into_the_next()
    {
        _bot.Move([_field["a"], _field["c"]], _field["x"]);
        _field.Load(Design(Spawner("other", 0f, 0f, First, 5)));
        _field.Run(1f);
        Assert.Empty(BotMatch.Sends);
    }

    [Fact]
    public void A_failed_calculation_is_logged_and_the_bot_rests_until_it_is_started_again()
    {
        var holder = _field["a"].SceneObject.Get<PathHolder>();
        holder.CachedWays = [];
        holder.Initialize();
        // The constructor handed the buildings over with their routes intact, so they must be
        // handed over again once the ways are emptied.
        _bot.SetBuildings(_field.Buildings);

        _bot.Initialize();
        _field.Run(4f);

        // Four seconds hold several pauses, so a bot that tried again would have logged more than
        // one error.
        Assert.Contains("No route leads from building 0", Assert.Single(_field.Host.Log.Errors));
    }
}
