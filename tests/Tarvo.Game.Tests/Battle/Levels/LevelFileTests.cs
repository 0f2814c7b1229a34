/*
 * Guards the level files in three ways: broken layouts must be rejected with a fault that names
 * the field, shipped levels must have stored routes that pass RouteCheck, and a level loaded on a
 * worker thread must be playable. The broken layouts are built in memory from one sound pair of
 * buildings, while the other two tests read the real files through LevelDesign.Names.
 */
using Tarvo.Battle;
using Tarvo.Scenes;
using static Tarvo.PlayerType;

namespace Tarvo.Tests;

public sealed class LevelFileTests
{
    private static readonly BuildingLayout Home = TestField.Spawner("home", 0, -5, First, 0);
    private static readonly BuildingLayout Enemy = TestField.Spawner("enemy", 0, 5, Second, 0);

    /// <summary>
    /// Maps a part of the expected message to the buildings that cause it. Each entry must break
    /// one rule and no other, since the test accepts a single fault.
    /// </summary>
    private static readonly Dictionary<string, BuildingLayout[]> Broken = new()
    {
        ["buildings: has none of the player"] = [Home with { Side = Neutral }, Enemy],
        ["buildings: has none of an opponent"] = [Home, Enemy with { Side = Neutral }],
        ["buildings[1].id: 'home' is used twice"] = [Home, Enemy with { Id = "home" }],
        ["buildings[1].at: 'enemy' overlaps 'home'"] = [Home, Enemy with { At = new(2, -4) }],
        ["buildings[1].at: 'enemy' overlaps obstacles[0]"] = [Home, Enemy with { At = new(5, 2) }],
        ["buildings[1].at: 'enemy' is off the board"] = [Home, Enemy with { At = new(-7, 5) }],
        ["buildings[1].at: 'enemy' is under the forces bar"] = [Home, Enemy with { At = new(0, 10) }],
        ["buildings[0].at: 'home' or its open panel is under the banner"] = [Home with { At = new(0, -10) }, Enemy],
        ["buildings[0].level: is past the Spawner table"] =
            [Home with { Level = 3 }, Enemy with { Type = BuildingTypes.Tower, Level = 3 }],
        ["buildings[0].table: there is no"] = [Home with { Table = "../economy" }, Enemy],
    };

    public static TheoryData<string> Faults => [.. Broken.Keys];

    /// <summary>
    /// Takes its cases from the list of names, so a level added there is checked without a change
    /// here.
    /// </summary>
    public static TheoryData<string> Levels => [.. LevelDesign.Names];

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_level_that_cannot_be_played_is_rejected_by_its_field(string fault)
    {
        // The rock at (5, 0) is present in each case, so buildings in the other entries have to
        // keep clear of it.
        var layout =
            new LevelLayout { Buildings = Broken[fault], Obstacles = [new() { Kind = ObstacleKind.Rock0, At = new(5, 0) }] };
        var faults = new ContentFaults("level.json");

        layout.Validate(faults);
        layout.Buildings[0].Validate(faults.Within("buildings[0]"));
        layout.Buildings[1].Validate(faults.Within("buildings[1]"));

        // Single spans all three validations. In the level case it also proves that a tower may
        // have the level 3 that a spawner may not.
        Assert.Contains(fault, Assert.Single(faults.All).ToString());
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_shipped_level_has_fresh_routes_between_all_its_buildings_that_cross_nothing(string name)
    {
        var design = LevelDesign.Load(name);

        var faults = RouteCheck.Faults(design.Layout, RouteFile.Load(design)).ToArray();

        // Assert.True is used for its message, which gives the faults and the command that bakes
        // the routes again.
        Assert.True(
            faults.Length == 0, $"{name}: {string.Join("; ", faults)}. Mend it and run: {RouteFile.BakeCommandFor(name)}");
    }

    [Fact]
    public async Task A_level_read_on_a_worker_plays_on_its_stored_routes()
    {
        var name = LevelDesign.Names[0];
        // Loading runs on a pool thread before this test has made a host; the scene objects are
        // made from the template afterwards.
        var template = await Task.Run(() => LevelTemplate.Load(name));
        using var field = TestField.Duel(0, 0);

        var level = (LevelInfo)template.Instantiate();
        // The level does not go through TestField.Load, so it is injected here, and the step gives
        // its buildings their owners before they are searched by owner.
        field.Scene.Container.Inject(level.SceneObject);
        field.Host.Step();
        var (source, target) =
            (level.Buildings.First(each => each.IsFirstPlayer), level.Buildings.First(each => each.Owner > First));
        source.SendTo(target);
        field.RunUntilQuiet();

        Assert.Equal(name, level.Name);
        Assert.True(target.LastBlockTimestamp > 0f);
        Assert.Empty(field.Host.Log.Errors);
    }
}
