/*
 * Tests the weighing bot, which lists each possible move with a weight and picks the heaviest. Two
 * tests pin known numbers and timing, one the refusal of a wrong preset, and the last compares the
 * bot with PlainWeights, a direct version of the same formulas, on random fields. That comparison
 * covers order and exact float values, so a change to the bot's formulas, its order of moves or
 * its order of summing must be repeated in PlainWeights.
 */
using Korvane.Bot.V2;
using Korvane.Bot.V3;
using Tarvo.Battle;
using static Tarvo.PlayerType;
using static Tarvo.Tests.TestField;
using Move = Korvane.Bot.V2.BotV2.DecisionType;

namespace Tarvo.Tests;

public sealed class BotV2Tests
{
    [Fact]
    public void A_building_is_weighed_by_the_threat_to_it_and_its_label_shows_the_latest_tick()
    {
        using var field = new TestField(
            Spawner("own", 0f, 5f, Second, 20) with { Debug = true }, Spawner("foe", 0f, -5f, First, 12));
        // With straight routes the two buildings are exactly 10 apart, which keeps the expected
        // numbers independent of path finding.
        Array.ForEach(field.Buildings, StraightenRoutes);
        var bot = BotOn(field, Second, new BotPreset());

        // Filled twice so that a label which kept adding lines would show six instead of three.
        bot.FillWeights();
        bot.FillWeights();

        // The threat is 18.5. Upgrading gives 100 - 18.5 = 81.5 and a tower 0 + 18.5, while a
        // spawner, which cannot be built here, gives -100 - 18.5 = -118.5.
        Assert.Equal("Upgrade: 81.50\nMakeTower: 18.50\nMakeBuilding: -118.50\n", field["own"].DebugText.Text);
    }

    [Fact]
    public void It_moves_at_once_then_at_its_pace_and_takes_the_earlier_of_two_equal_moves()
    {
        using var field = new TestField(Spawner("a", -3f, 0f, Second, 15), Spawner("b", 3f, 0f, Second, 15));
        var bot = BotOn(field, Second, new BotPreset());

        bot.Initialize();
        field.Run(4.9f);
        // With no foe on the field both upgrades weigh the same, so the first building goes first.
        // The second has to wait for the next decision, between 4.9 and 5.1 seconds.
        Assert.Equal((1, 0), (field["a"].CurrentLevel, field["b"].CurrentLevel));

        field.Run(0.2f);
        Assert.Equal(1, field["b"].CurrentLevel);
    }

    [Fact]
    public void A_preset_of_another_generation_is_refused()
    {
        using var field = Duel(5, 5);
        var bot = BotOn(field, Second, new BotPreset { Name = "kept" });
        Assert.Throws<InvalidCastException>(() => bot.SetPreset(new BotPresetV3()));
        // The failed call must leave the earlier preset in place.
        Assert.Equal("kept", bot.PresetName);
    }

    [Fact]
    public void Any_position_is_weighed_and_decided_exactly_as_by_the_plain_formulas()
    {
        // The fixed seed makes every run see the same fields, so a failure can be repeated.
        var random = new Random(5);
        using var field = Duel(5, 5);
        for (var round = 0; round < 12; round++)
        {
            field.Load(Design([.. Enumerable.Range(0, 8).Select(RandomBuilding)]));
            var preset = new BotPreset { ForcesThreatFactor = random.NextSingle(), BaseMakeTowerWeight = random.Next(50) };
            // A side may own no building at all; then both lists are empty and no decision may be
            // pending.
            foreach (var side in new[] { First, Second, Third, Fourth })
            {
                var bot = BotOn(field, side, preset);
                bot.FillWeights();
                bot.SelectDecision();

                var plain = PlainWeights(field.Buildings, side, preset).ToList();
                Assert.Equal(plain.Select(Describe), bot.Weights.Select(Describe));
                // OrderByDescending is stable, so among equal weights the earliest move wins, the
                // rule the bot must follow as well.
                Assert.Equal(
                    plain.OrderByDescending(decision => decision.Weight).Select(Describe).FirstOrDefault(),
                    bot.Pending is { } chosen ? Describe(chosen) : null);
            }
        }

        // Places two columns at x = -4 and 4 and four rows from y = -6 to 6: building 5 stands at
        // (4, 2).
        BuildingLayout RandomBuilding(int i) => Spawner($"b{i}", (i % 2 * 8f) - 4f, (i / 2 * 4f) - 6f, RandomSide(), 0) with
        {
            Population = random.Next(40),
            Type = (BuildingTypes)random.Next(2),
            Level = random.Next(3),
        };

        // One draw in three is Second outright and the others are even, so Second turns up more
        // often than the other sides.
        PlayerType RandomSide() => random.Next(3) == 0 ? Second : (PlayerType)random.Next(5);
    }

    private static void StraightenRoutes(Building building)
    {
        var holder = building.SceneObject.Get<PathHolder>();
        holder.CachedWays = Array.ConvertAll(holder.CachedWays!, way => new Way(way.Target, [way.Path[0], way.Path[^1]]));
        // Run again so that the holder takes in the shortened routes.
        holder.Initialize();
    }

    /// <summary>
    /// The bot is not initialized here, so it does not act by itself: a test calls its steps
    /// directly or starts it with Initialize.
    /// </summary>
    private static BotV2 BotOn(TestField field, PlayerType side, BotPreset preset)
    {
        var bot = field.Host.Add(new BotCalculationLogic()).SceneObject.Add(new BotV2(side));
        bot.SetBuildings(field.Buildings);
        bot.SetPreset(preset);
        return bot;
    }

    /// <summary>
    /// Turns a move into text, because its array of senders would compare by reference. The R
    /// format keeps the full float, so even a difference in the last bit shows.
    /// </summary>
    private static string Describe(BotV2.Decision move) =>
        $"{move.Type} {move.Subject.Name} {move.Weight:R} {string.Join(',', (move.Objects ?? []).Select(b => b.Name))}";

    private static IEnumerable<BotV2.Decision> PlainWeights(Building[] all, PlayerType side, BotPreset p)
    {
        var own = all.Where(building => building.Owner == side).ToArray();
        // The order of these groups matters, since the lists are compared item by item. Each way
        // of choosing senders is a move of its own, so three own buildings give 7 attacks on one
        // target.
        return
        [
            .. from b in own
               from senders in Subsets([.. own.Except([b])])
               select new BotV2.Decision(b, Move.Defence, Threat(b) - Sum(senders, Threat), senders),
            .. from x in all.Except(own)
               from senders in Subsets(own)
               let weight = Sum(senders, m => Weight(x, m, p.DistanceAttackFactor, p.ForcesAttackFactor) - Threat(m))
               select new BotV2.Decision(x, Move.Attack, weight, senders),
            .. Each(Move.Upgrade, b => (b.IsCanBeUpgraded ? p.BaseUpgradeWeight : -p.BaseUpgradeWeight) - Threat(b)),
            .. Each(Move.MakeTower, b => Threat(b) + (b.CanBuildTower ? p.BaseMakeTowerWeight : -100f)),
            .. Each(Move.MakeBuilding, b => (b.CanBuildSpawner ? p.BaseMakeSpawnerWeight : -100f) - Threat(b)),
        ];

        IEnumerable<BotV2.Decision> Each(Move move, Func<Building, float> weigh) =>
            own.Select(b => new BotV2.Decision(b, move, weigh(b)));

        // Only one side counts as the enemy: First for Second, and Second for all others.
        // Buildings of the remaining sides add no threat.
        float Threat(Building m) => Sum(
            all.Where(e => e.Owner == (side == Second ? First : Second)),
            e => Weight(m, e, p.DistanceThreatFactor, p.ForcesThreatFactor));

        // Closer and weaker targets weigh more. At distance 10, with 20 units against 12 and
        // factors of 1 and 0.5, this gives 15 - 4 = 11.
        static float Weight(Building a, Building b, float distance, float balance) =>
            ((25f - a.GetDistance(b)) * distance) - ((a.CurrentPopulation - b.CurrentPopulation) * balance);

        // Adds in single precision from left to right. LINQ's own Sum collects floats in a double
        // and could round differently, which the exact comparison would catch.
        static float Sum(IEnumerable<Building> set, Func<Building, float> term) =>
            set.Aggregate(0f, (sum, each) => sum + term(each));

        // Each bit of the mask picks one building, and starting at 1 leaves out the empty set.
        // Subsets come by size, then by name: a, b, c, ab, ac, bc, abc. The size is compared as
        // text, which sorts correctly only up to 9; these fields have 8 buildings.
        static IEnumerable<Building[]> Subsets(Building[] set) => Enumerable.Range(1, (1 << set.Length) - 1)
            .Select(mask => set.Where((_, i) => (mask >> i & 1) == 1).ToArray())
            .OrderBy(
                subset => $"{subset.Length} {string.Concat(subset.Select(building => building.Name))}", StringComparer.Ordinal);
    }
}
