using Tarvo.Battle;
using static Tarvo.PlayerType;

namespace Tarvo.Tests;

public sealed class BuildingTests
{
    [Theory]
    [InlineData(Second, 3, 3, Second, 0)]
    [InlineData(Second, 3, 4, First, 0)]
    [InlineData(Neutral, 0, 7, First, 6)]
    [InlineData(First, 30, 12, First, 42)]
    public void Arrivals_reinforce_past_the_cap_or_take_a_building_with_one_more_than_it_holds(
        PlayerType side, int defenders, int attackers, PlayerType owner, int left)
    {
        using var field = new TestField(
            TestField.Spawner("home", 0, -5, First, attackers), TestField.Spawner("enemy", 3, 5, side, defenders));
        field.Home.SendTo(field.Enemy);
        field.RunUntilQuiet();

        Assert.Equal((owner, left, 0), (field.Enemy.Owner, field.Enemy.CurrentPopulation, field.Home.CurrentPopulation));
        Assert.Equal(new Vector3(3, 5, 0), field.Enemy.Transform.Position);
        Assert.Equal($"{left}", field.Enemy.Transform.Find("Number")!.SceneObject.GetInChildren<Label>().Text);
        Assert.Empty(field.Host.Log.Errors);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_capture_changes_the_skin_costs_a_level_and_clears_rings_and_panel(bool isStillSelected)
    {
        using var field = new TestField(
            TestField.Spawner("home", 0, 0, First, 0, level: 2), TestField.Spawner("enemy", 0, 5, Second, 1));
        var home = field.Home;
        home.SelectAsSource();
        home.SelectAsTarget();
        home.SwitchHud(isOpen: true, isInstant: false);
        field.Enemy.SendTo(home);
        field.Run(1.7f);
        if (!isStillSelected)
        {
            home.Deselect();
        }

        field.Host.RunUntil(() => home.Owner == Second, withinSeconds: 0.2f);
        field.Run(1f);

        Assert.Equal((1, false, false), (home.CurrentLevel, home.IsSelected, home.IsHudVisible));
        Assert.Equal((0f, 0f, Vector3.One), (home.SelectionSprite.Color.A, home.AimSprite.Color.A, home.Transform.LocalScale));
        var (worn, conquerors) = (home.SceneObject.Get<BuildingSkinSetter>(), field.Enemy.SceneObject.Get<BuildingSkinSetter>());
        Assert.Equal(conquerors.SpawnerLevel0.Sprite, worn.SpawnerLevel0.Sprite);
        Assert.Equal(conquerors.Radius.Color, worn.Radius.Color);
    }

    [Fact]
    public void A_captured_building_sends_no_more_waves()
    {
        using var field = new TestField(
            TestField.Spawner("home", 0, 0, First, 40),
            TestField.Spawner("enemy", 0, 5, Second, 1),
            TestField.Spawner("far", 0, -9, Neutral, 99));
        field.Enemy.SendTo(field.Home);
        field.Home.SendTo(field["far"]);
        field.Home.RemovePopulation(99);

        Assert.True(field.Home.TryOccupy(field.Fighters[0]));
        field.Home.SceneObject.Get<Population>().Add(20);
        field.Run(1f);

        Assert.Equal(20, field.Home.CurrentPopulation);
        Assert.Equal(5, field.Fighters.Count(fighter => fighter.Owner == First));
    }

    [Fact]
    public void Growth_waits_for_the_match_stops_at_the_cap_and_loses_an_interval_to_a_recent_block()
    {
        using var field = TestField.Duel(home: 0, enemy: 29);
        field.Run(5f);
        Assert.Equal(0, field.Home.CurrentPopulation);

        field.StartMatch();
        field.Run(2.7f);
        Assert.Equal((2, 30), (field.Home.CurrentPopulation, field.Enemy.CurrentPopulation));

        field.Home.RemovePopulation(1);
        field.Run(0.7f);
        Assert.Equal(1, field.Home.CurrentPopulation);

        field.Home.RemovePopulation(1);
        field.Run(0.7f);
        Assert.Equal(1, field.Home.CurrentPopulation);
    }

    // Besides a sixtieth of a second, the floats either side of it: forty of the one just below fall short of the interval, by
    // 7.7e-8 s, so each unit waits for the frame after.
    [Theory]
    [InlineData(0f, HeadlessHost.FrameTime, new[] { 0, 1, 1, 2 })]
    [InlineData(600f, HeadlessHost.FrameTime, new[] { 0, 1, 1, 2 })]
    [InlineData(0f, 0.016666668f, new[] { 0, 1, 1, 2 })]
    [InlineData(0f, 0.016666665f, new[] { 0, 0, 1, 1 })]
    public void At_sixty_frames_a_second_each_unit_comes_on_the_frame_that_ends_its_interval(
        float idleSeconds, double frameTime, int[] grown)
    {
        using var field = new TestField(
            TestField.Spawner("home", 0f, -5f, First, 0, level: 1), TestField.Spawner("enemy", 0f, 5f, Second, 0));
        field.Run(idleSeconds);
        field.StartMatch();
        field.Host.Step();

        var counts = new List<int>();
        foreach (var frames in new[] { 39, 1, 39, 1 })
        {
            field.Host.Step(frames, frameTime);
            counts.Add(field.Home.CurrentPopulation);
        }

        Assert.Equal(grown, counts);
    }

    // Game time in whole ticks of 1/277,200 s, the least in which every frame time and every interval below is exact.
    private const long TicksPerSecond = 277_200;

    // Each frame lasts 1/n s for the next n of the list, round and round: steady rates, and uneven frames up to the longest. Some
    // rows first idle for hours, in the longest frames: a frame time added to a large game time rounds off the same way each
    // time, and over the match that would sum to more than the clocks forgive.
    [Theory]
    [InlineData(new[] { 30 })]
    [InlineData(new[] { 50 })]
    [InlineData(new[] { 60 })]
    [InlineData(new[] { 100 })]
    [InlineData(new[] { 144 })]
    [InlineData(new[] { 165 })]
    [InlineData(new[] { 240 })]
    [InlineData(new[] { 144, 60, 7, 240, 30, 3, 90, 144, 45, 5, 120, 72 })]
    [InlineData(new[] { 100 }, 300)]
    [InlineData(new[] { 165 }, 600)]
    [InlineData(new[] { 240 }, 300)]
    public void Over_a_minute_each_unit_comes_on_the_frame_that_an_exact_count_of_its_intervals_gives(
        int[] framesPerSecond, int idleMinutes = 0)
    {
        int[] levels = [0, 1, 2];
        long[] intervals = [TicksPerSecond, TicksPerSecond * 2 / 3, TicksPerSecond * 10 / 21];
        using var field = new TestField(
            levels.Select(level => TestField.Spawner($"level {level}", level * 4f - 4f, 0f, First, 0, level)).ToArray());
        var populations = levels.Select(level => field[$"level {level}"].SceneObject.Get<Population>()).ToArray();
        Array.ForEach(populations, population => population.SetPopulationLimit(int.MaxValue));
        field.Run(1f);
        field.Host.Step(idleMinutes * 180, 1d / 3);
        field.StartMatch();

        var grown = levels.Select(_ => new List<int>()).ToArray();
        var expected = levels.Select(_ => new List<int>()).ToArray();
        var intervalBegan = new long[levels.Length];
        var (now, started) = (0L, TicksPerSecond / framesPerSecond[0]);
        for (var frame = 1; now < started + 60 * TicksPerSecond; frame++)
        {
            var ticks = TicksPerSecond / framesPerSecond[(frame - 1) % framesPerSecond.Length];
            now += ticks;
            var before = populations.Select(population => population.CurrentPopulation).ToArray();
            field.Host.Step(1, (double)ticks / TicksPerSecond);

            foreach (var level in levels)
            {
                if (populations[level].CurrentPopulation > before[level])
                {
                    grown[level].Add(frame);
                }

                // The first started frame starts the clock; a unit is due once a whole interval has passed since the
                // last one was due.
                intervalBegan[level] = frame == 1 ? started : intervalBegan[level];
                if (now - intervalBegan[level] >= intervals[level])
                {
                    intervalBegan[level] += intervals[level];
                    expected[level].Add(frame);
                }
            }
        }

        Assert.All(levels, level => Assert.Equal(expected[level], grown[level]));
        Assert.Equal([60, 90, 126], expected.Select(frames => frames.Count));
    }

    // Hours of play before a ten-minute match: an interval added to a large game time rounds off the same way each time, and over
    // hundreds of units that would sum past what the clocks forgive. The idle hours pass in the longest frames, before there is
    // anything to update, so that a hundred of them take a fraction of a second.
    [Theory]
    [InlineData(10, 60, 3f)]
    [InlineData(100, 60, 1.5f)]
    public void After_hours_of_play_each_unit_of_a_long_match_comes_on_the_frame_that_completes_its_interval(
        int idleHours, int framesPerSecond, float rate)
    {
        using var host = new HeadlessHost();
        host.Step(idleHours * 3600 * 3, 1d / 3);
        using var field = new TestField(
            TestField.Design(TestField.Spawner("home", 0f, -5f, First, 0), TestField.Spawner("enemy", 0f, 5f, Second, 0)),
            host: host);
        var population = field.Home.SceneObject.Get<Population>();
        population.SetPopulationLimit(int.MaxValue);
        population.SetPopulationRate(rate);
        field.StartMatch();

        // The first started frame starts the clock; unit k is due on the first frame by which k whole intervals have passed.
        var (frameTicks, interval) = (TicksPerSecond / framesPerSecond, (long)(TicksPerSecond / rate));
        var frames = 10 * 60 * framesPerSecond + 1;
        var expected = Enumerable.Range(1, (int)((frames - 1) * frameTicks / interval))
            .Select(unit => 1 + (int)(((unit * interval) + frameTicks - 1) / frameTicks));
        var grown = new List<int>();
        for (var frame = 1; frame <= frames; frame++)
        {
            var before = population.CurrentPopulation;
            host.Step(1, (double)frameTicks / TicksPerSecond);
            if (population.CurrentPopulation > before)
            {
                grown.Add(frame);
            }
        }

        Assert.Equal(expected, grown);
        Assert.Equal((int)(600 * rate), grown.Count);
    }

    // After the third unit and half an interval, the building changes its rate, from one unit a second to 1.5 by an upgrade or to
    // 0.4 by becoming a tower: the interval that is running ends at its start plus the new interval, and those after it last
    // the new interval.
    [Theory]
    [InlineData(false, 10, 40)]
    [InlineData(true, 120, 150)]
    public void A_change_of_rate_during_an_interval_ends_it_one_new_interval_after_its_start(
        bool isTower, int framesLeft, int framesEach)
    {
        using var field = TestField.Duel(home: 20, enemy: 0);
        field.StartMatch();
        field.Host.Step(1 + (3 * 60) + 30);
        Assert.Equal(23, field.Home.CurrentPopulation);

        (isTower ? (Action)field.Home.MakeTower : field.Home.Upgrade)();
        var counts = new List<int>();
        foreach (var frames in new[] { framesLeft - 1, 1, framesEach - 1, 1 })
        {
            field.Host.Step(frames);
            counts.Add(field.Home.CurrentPopulation);
        }

        Assert.Equal([8, 9, 9, 10], counts);
    }

    // Each row's first frame starts the clock, and the rest bring the interval to within a microsecond of its end, then past it.
    [Theory]
    [InlineData(1f, new[] { 0.25, 0.25, 0.25, 0.25, 0.25 - 9e-7, 1e-6 }, new[] { 0, 0, 0, 0, 0, 1 })]
    [InlineData(1.5f, new[] { 0.25, 0.25, 0.25, 1 / 6d - 1e-7, 2e-7 }, new[] { 0, 0, 0, 0, 1 })]
    public void A_unit_waits_for_the_whole_interval_however_little_of_it_is_left(float rate, double[] frames, int[] grown)
    {
        using var field = new TestField(
            TestField.Spawner("home", 0f, -5f, First, 0), TestField.Spawner("enemy", 0f, 5f, Second, 0));
        field.Run(1f);
        field.Home.SceneObject.Get<Population>().SetPopulationRate(rate);
        field.StartMatch();

        var counts = new List<int>();
        foreach (var frame in frames)
        {
            field.Host.Step(1, frame);
            counts.Add(field.Home.CurrentPopulation);
        }

        Assert.Equal(grown, counts);
    }

    [Theory]
    [InlineData(1e6f)]
    [InlineData(1e9f)]
    [InlineData(1e30f)]
    public void A_rate_too_large_for_any_interval_grows_one_unit_a_frame_once_the_first_frame_has_started_the_clock(float rate)
    {
        using var field = new TestField(
            TestField.Spawner("home", 0f, -5f, First, 0), TestField.Spawner("enemy", 0f, 5f, Second, 0));
        field.Run(1f);
        var population = field.Home.SceneObject.Get<Population>();
        population.SetPopulationLimit(int.MaxValue);
        population.SetPopulationRate(rate);
        field.StartMatch();
        field.Host.Step();
        Assert.Equal(0, field.Home.CurrentPopulation);

        field.Host.Step(10);

        Assert.Equal(10, field.Home.CurrentPopulation);
    }

    [Fact]
    public void Upgrades_and_switches_are_paid_in_population_and_refused_without_it()
    {
        using var field = TestField.Duel(home: 79, enemy: 0);
        var home = field.Home;
        var tower = home.SceneObject.Get<Tower>();
        (Action Act, BuildingTypes Type, int Level, int Left)[] steps =
        [
            (home.MakeSpawner, BuildingTypes.Spawner, 0, 79),
            (home.Upgrade, BuildingTypes.Spawner, 1, 64),
            (home.Upgrade, BuildingTypes.Spawner, 2, 39),
            (home.Upgrade, BuildingTypes.Spawner, 2, 39),
            (home.MakeTower, BuildingTypes.Tower, 0, 24),
            (home.MakeTower, BuildingTypes.Tower, 0, 24),
            (home.Upgrade, BuildingTypes.Tower, 1, 9),
            (home.Upgrade, BuildingTypes.Tower, 1, 9),
            (home.MakeSpawner, BuildingTypes.Tower, 1, 9),
            (() => home.SceneObject.Get<Population>().Add(1), BuildingTypes.Tower, 1, 10),
            (home.MakeSpawner, BuildingTypes.Spawner, 0, 0),
        ];

        foreach (var (act, type, level, left) in steps)
        {
            act();
            field.Run(0.6f);
            Assert.Equal((type, level, left), (home.CurrentType, home.CurrentLevel, home.CurrentPopulation));
            Assert.Equal(type == BuildingTypes.Tower, tower.GunHolder.SceneObject.IsActive);
            var shown = home.SceneObject.FindAllInChildren<BuildingVisual>()
                .Where(layer => layer.Transform.LocalScale != Vector3.Zero);
            Assert.Equal(Enumerable.Repeat($"{type}", level + 1), shown.Select(layer => layer.Transform.Parent!.Name));
        }

        Assert.Equal((3.2f, 3f, 6.4f), (tower.Radius, tower.FireRate, tower.TowerRadius.LocalScale.X));
    }

    [Fact]
    public void Snapshots_read_the_table_of_the_buildings_own_type()
    {
        using var field = new TestField(
            TestField.Spawner("home", 0, -5, First, 0, level: 2), TestField.Tower("enemy", 0, 5, Second, 0, level: 2));
        var (spawner, tower) = (field.Home, field.Enemy);

        Assert.Equal(new(0, 2.1f, 0, 60, 0), spawner.CurrentStateInfo);
        Assert.Equal(new(0, 2.1f, 0, 60, 25), spawner.NextStateInfo);
        Assert.Equal(new(0, 1.5f, 0, 45, 0), spawner.AttackedStateInfo);
        Assert.Equal(new(2, 0.6f, 2.8f, 30, 0), tower.CurrentStateInfo);
        Assert.Equal(new(0, 0.7f, 0, 40, 25), tower.NextStateInfo);
        Assert.Equal(new(2, 0.4f, 2.8f, 20, 15), tower.AttackedStateInfo);
        Assert.Equal(new(0, 1, 0, 30, 10), tower.SpawnerStateInfo);
        Assert.Equal((10f, 0f), (spawner.GetDistance(tower), spawner.GetDistance(spawner)));
    }
}
