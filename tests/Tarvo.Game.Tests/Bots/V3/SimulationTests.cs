/*
 * Tests the bot's decision from the list of commands through single steps to the final score. The
 * first tests use small battles whose outcome can be reckoned by hand, each for one rule. The last
 * draws random battles and compares commands, scores and choice with PlainSimulation, so a change
 * to the rules of the simulation has to be made in both places.
 */
using CsCheck;
using Korvane.Bot.V3;
using Tarvo.Battle;
using static Korvane.Bot.V3.BotV3;
using static Tarvo.PlayerType;
using static Tarvo.Tests.Models;

namespace Tarvo.Tests;

public sealed class SimulationTests
{
    [Fact]
    public void Attacks_come_first_then_defences_waiting_and_changes()
    {
        var battle = BattleOf([Hut(0, Second, 9f), Hut(1, Neutral, 9f), Hut(2, Second, 9f), Hut(3, First, 9f)]);
        battle.Options[0] = new BuildingOptions { CanBeUpgraded = true, CanBuildSpawner = true };
        // Building 3 could become a tower too, but it is not the bot's and so yields no command.
        battle.Options[2] = battle.Options[3] = new BuildingOptions { CanBuildTower = true };

        string[] expected =
        [
            "Move 1 from 0", "Move 1 from 2", "Move 3 from 0", "Move 3 from 2", "Move 1 from 0,2", "Move 3 from 0,2",
            "Move 0 from 2", "Move 2 from 0", "Wait 0", "Upgrade 0", "MakeTower 2", "MakeBuilding 0",
        ];
        // Waiting has no subject; the default building has id 0, hence "Wait 0".
        Assert.Equal(expected, battle.Commands().Select(Models.Describe));
    }

    [Fact]
    public void The_later_of_two_equally_good_commands_is_chosen()
    {
        var battle = BattleOf([Hut(0, Second, 10f) with { SpawnRate = 1f }, Hut(1, First, 50f, x: 3f)]);
        // The upgrade is free and leaves growth and limit as they were, so it scores the same as
        // waiting, which stands before it in the list.
        battle.Options[0] = new BuildingOptions { CanBeUpgraded = true, NextStateInfo = new(0f, 1f, 0f, 60f, Cost: 0f) };
        Assert.Equal("Upgrade 0", battle.FindBestCommand().Describe());
    }

    /// <summary>
    /// With no fighters and no growth the scores are 0 / 0, which is NaN. No comparison with NaN
    /// succeeds, so the first command stands.
    /// </summary>
    [Fact]
    public void A_battle_that_cannot_be_scored_still_yields_a_command() =>
        Assert.Equal("Move 1 from 0", BattleOf([Hut(0, Second, 0f), Hut(1, First, 0f, x: 3f)]).FindBestCommand().Describe());

    [Theory]
    [InlineData(12f, new[] { 5f, 10f, 12f })]
    [InlineData(7f, new[] { 2f, 7f, 7f })]
    [InlineData(4f, new[] { 0f, 4f, 4f })]
    public void A_send_leaves_in_waves_of_which_the_first_keeps_five_at_home(float population, float[] underWay)
    {
        // The target is 30 away and a step covers 2.5, so nobody arrives while the waves are
        // counted.
        BuildingModel[] buildings = [Hut(0, Second, population), Hut(1, First, 9f, x: 30f)];
        var battle = BattleOf(buildings);
        var simulation = battle.Simulate();
        var state = simulation.ExecuteCommand(battle.StartState, new Command(buildings[1], DecisionType.Move, [buildings[0]]));
        foreach (var amount in underWay)
        {
            Assert.Equal((amount, population - amount), (state.Groups[0].Amount, state.Buildings[0].CurrentPopulation));
            // Half a second exceeds the 0.3 s between waves, so each step sends one: 12 leave as
            // 5, 5 and 2.
            state = simulation.TraceState(state, 0.5f);
        }

        Assert.Equal(buildings, battle.StartState.CopyBuildings());
    }

    [Theory]
    [InlineData(First, 3f, 1, Second, 2f)]
    [InlineData(First, 3f, 2, Second, 5f)]
    [InlineData(First, 8f, 2, First, 0f)]
    [InlineData(Second, 20f, 1, Second, 20f)]
    public void Eight_fighters_arrive_five_at_a_time(PlayerType holder, float population, int steps, PlayerType owner, float left)
    {
        // The group already stands at the end of its path. Against 3, the first five capture with
        // 2 and the other three make it 5; against 8, the waves leave 3 and then 0, and the holder
        // stays.
        var battle = BattleOf([Hut(0, holder, population) with { SpawnLimit = 20f }], Marching(Second, 8f, AlongX(1f), 1f));
        var state = Enumerable.Range(0, steps).Aggregate(battle.StartState, (now, _) => battle.Simulate().TraceState(now, 0.5f));
        Assert.Equal((owner, left), (state.Buildings[0].Owner, state.Buildings[0].CurrentPopulation));
    }

    [Fact]
    public void Hostile_towers_can_together_shoot_more_than_a_group_holds()
    {
        var tower = Hut(0, First, 0f, x: 5f, y: 1f) with { AttackRate = 4f, AttackRadius = 2f };
        var battle = BattleOf(
            [tower, tower with { Id = 1, Owner = Neutral }, tower with { Id = 2, Owner = Second }],
            Marching(Second, 3f, AlongX(30f), 5f));
        // Each hostile tower shoots 4 * 0.5 = 2, the bot's own shoots nothing, and 3 - 4 = -1.
        Assert.Equal(-1f, battle.Simulate().TraceState(battle.StartState, 0.5f).Groups[0].Amount);
    }

    [Fact]
    public void A_state_is_scored_by_its_forces_buildings_and_growth()
    {
        var battle = BattleOf(
            [
                Hut(0, Second, 20f) with { SpawnRate = 2f }, Hut(1, Second, 4f),
                Hut(2, First, 5f) with { SpawnRate = 2f }, Hut(3, Neutral, 3f) with { SpawnRate = 1f }, Hut(4, Third, 0f),
            ],
            Marching(Second, 6f, AlongX(9f), 0f),
            Marching(Third, 2f, AlongX(9f), 0f));
        // Forces are 30 against 10, so 20 / 40 = 0.5. Two of five buildings give 0.4. Growth is 2
        // of 5, so 2 * 0.4 - 1 = -0.2.
        Assert.Equal(0.5f + 0.4f - 0.2f, battle.Simulate().CalculateStateScore(battle.StartState), 1e-6f);
    }

    [Fact]
    public void A_horizon_of_six_seconds_is_simulated_for_thirteen_half_seconds()
    {
        // Thirteen half seconds at a rate of 1 give 6.5, just the opponent's number, so the
        // balance is zero. Twelve would leave it negative.
        var battle = BattleOf([Hut(0, Second, 0f) with { SpawnRate = 1f }, Hut(1, First, 6.5f)]);
        var forcesOnly = battle with { Preset = new BotPresetV3 { BuildingsBalanceFactor = 0f, SpawnBalanceFactor = 0f } };
        var wait = new Command(default, DecisionType.Wait);
        Assert.Equal(0f, forcesOnly.Simulate().CalculateCommandScore(battle.StartState, wait, 6f, 0.5f));
    }

    [Fact]
    public void Any_battle_is_scored_and_decided_exactly_as_by_the_plain_arithmetic() => Gen.Int.Sample(
        seed =>
        {
            // The battle depends on the seed alone, so a failing seed builds the same one again.
            var battle = RandomBattle(new Random(seed));
            var simulation = battle.Simulate();
            var commands = PlainSimulation.CommandsOf(battle);
            Assert.Equal(commands.Select(Models.Describe), battle.Commands().Select(Models.Describe));
            var plain = Array.ConvertAll(commands, command => new PlainSimulation(battle).Score(command));

            var (duration, step) = (battle.Preset.TraceDuration, battle.Preset.StepDuration);
            // One simulation scores the whole list, so anything it carried over from one command
            // to the next would show up against the plain scores.
            var fast = commands.Select(command => simulation.CalculateCommandScore(battle.StartState, command, duration, step));
            // Compared without tolerance: both sides must do their float arithmetic in the same
            // order. NaN counts as equal to NaN here.
            Assert.Equal(plain, fast);

            // The >= hands a tie to the later command, and a NaN in first place is never
            // displaced.
            var best = Enumerable.Range(0, plain.Length).Aggregate((leader, i) => plain[i] >= plain[leader] ? i : leader);
            Assert.Equal(commands[best].Describe(), battle.FindBestCommand().Describe());
        },
        iter: 150);

    /// <summary>Up to seven buildings, a third of them towers, with bent routes and groups under way.</summary>
    private static Calculation RandomBattle(Random random)
    {
        var buildings = new BuildingModel[random.Next(2, 8)];
        for (var id = 0; id < buildings.Length; id++)
        {
            // One building in four starts with at most 5, too few for a first wave.
            buildings[id] = Hut(id, Side(), Toss(4) ? random.Next(6) : random.Next(45)) with
            {
                Position = Point(),
                FighterSpeed = Speed(),
                LastActionTimestamp = -Up(1f),
            };
            buildings[id].Adopt(Info());
        }

        var battle = BattleOf(buildings);
        var groups = new List<GroupModel>();
        foreach (var from in buildings)
        {
            battle.Options[from.Id] = new(Toss(2), Toss(2), Toss(2), Info(), Info(), Info(), Info());
            foreach (var to in buildings.Where(to => to.Id != from.Id))
            {
                // The route goes into the table before a group is put on it, so both use the same
                // path.
                var route = battle.Routes[from.Id, to.Id] = new MeasuredPath(from.Position, Point(), Point(), to.Position);
                if (Toss(8))
                {
                    var group = Marching(Side(), random.Next(30), route, Up(12f), to.Id);
                    groups.Add(group with { Source = from.Id, Speed = Speed() });
                }
            }
        }

        // Half of the steps are whole tenths of a second, which can fall right on the 0.3 s
        // between waves. Slices of 2 to 13 lie on both sides of the wave size of five.
        var preset = new BotPresetV3
        {
            TraceDuration = Up(10f),
            StepDuration = Toss(2) ? random.Next(1, 6) / 10f : 0.2f + Up(0.6f),
            ForcesBalanceFactor = Up(2f),
            BuildingsBalanceFactor = Up(2f),
            SpawnBalanceFactor = Up(2f),
            FightersInSegment = random.Next(2, 14),
        };
        return battle with { StartState = new State(buildings, [.. groups], 0f), Preset = preset };

        float Up(float to) => random.NextSingle() * to;
        bool Toss(int oneIn) => random.Next(oneIn) == 0;
        float Speed() => 2f + Up(4f);
        Vector3 Point() => new(Up(8f) - 4f, Up(12f) - 6f, 0f);
        PlayerType Side() => Toss(2) ? Second : (PlayerType)random.Next(5);
        // The limit can be as low as 15 while populations reach 44, so some buildings start above
        // their limit and are cut back in the first step.
        Building.StateInfo Info() => new(Toss(3) ? Up(4f) : 0f, 0.4f + Up(2f), Up(4f), random.Next(15, 60), random.Next(10));
    }
}
