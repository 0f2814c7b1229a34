/*
 * Covers the life of a route: how it is found between two buildings, how its width gives way to
 * obstacles, how it is edited by hand, and when a stored one counts as stale. TestField drafts its
 * level without stored routes, so loading a field computes them afresh. RouteFile.Of then collects
 * the ways of the live level, and RouteCheck judges them against the layout.
 */
using Tarvo.Battle;
using static Tarvo.PlayerType;

namespace Tarvo.Tests;

public sealed class RouteTests
{
    /// <summary>
    /// The base for the tests below, which vary it using "with" and so leave it unchanged.
    /// </summary>
    private static readonly LevelLayout Duel = new()
    {
        Buildings = [TestField.Spawner("home", 0, -5, First, 0), TestField.Spawner("enemy", 0, 5, Second, 0)],
    };

    [Theory]
    [InlineData(3, 9)]
    [InlineData(-6, 2)]
    [InlineData(5, -8)]
    public void On_open_ground_a_route_bends_once_and_the_way_back_is_the_same(int x, int y)
    {
        using var field = new TestField(TestField.Spawner("home", 0, 0, First, 0), TestField.Spawner("enemy", x, y, Second, 0));
        // Rounding removes small float errors, as the steps and the way back are compared exactly.
        var there = Polyline.Middle(field.Home.GetPath(field.Enemy)).Select(point => Vector3.Round(point)).ToArray();
        var back = Polyline.Middle(field.Enemy.GetPath(field.Home)).Select(point => Vector3.Round(point));

        var steps = there.Zip(there.Skip(1), (from, to) => to - from).ToArray();
        // Counts the places where the direction changes. A way to (3, 9), for example, needs one
        // diagonal and one straight stretch, and mixing them would give more bends.
        Assert.Equal(1, steps.Zip(steps.Skip(1)).Count(pair => pair.First != pair.Second));
        Assert.Equal(there.Reverse(), back);
    }

    [Fact]
    public void A_cross_section_is_cut_short_on_the_side_of_an_obstacle()
    {
        using var field = new TestField(TestField.Design(Duel with { Obstacles = [Rock(2f, 0f)] }));

        var beside = field.Home.GetPath(field.Enemy).Single(node => node.Left.Y == 0f);

        // The left end keeps its full unit from the middle, while the right end stops
        // Board.Clearance short of x = 1, on the side of the rock at x = 2.
        Assert.Equal(-1f, beside.Left.X);
        Assert.Equal(1f - Board.Clearance, beside.Right.X, 0.001f);
    }

    [Fact]
    public void A_wall_without_a_gap_is_logged_and_found_by_the_check()
    {
        // Seven rocks stand at x = -6 to 6, two units apart, and close the board between the
        // buildings.
        var layout = Duel with { Obstacles = [.. Enumerable.Range(-3, 7).Select(i => Rock(2f * i, 0f))] };
        using var field = new TestField(TestField.Design(layout));

        // A missing path is logged while the field loads and does not throw, so the check can
        // still report it from the same level.
        Assert.Contains("Path not found from home to enemy (Building)", field.Host.Log.Errors);
        Assert.Contains(
            "the way from 'home' to 'enemy' has no path", RouteCheck.Faults(layout, RouteFile.Of(layout, field.CurrentLevel)));
    }

    [Fact]
    public void A_way_takes_its_handles_on_save_and_the_check_sees_where_they_lead()
    {
        var layout = Duel with { Obstacles = [Rock(4f, 0f)] };
        using var field = new TestField(TestField.Design(layout));
        var way = field.Home.SceneObject.Get<PathHolder>().CachedWays![0];
        var (baked, intoRock) = (way.Path, new Vector3(4f, 0f, 0f));

        way.Edit();
        way.ScenePath[5].Right.Position = intoRock;
        // Reset drops the moved handle, so the save that follows writes the baked path back and
        // does not mark the way as edited.
        way.Reset();
        way.Save();
        Assert.Equal(baked, way.Path);
        Assert.False(way.IsHandEdited);

        way.Edit();
        way.ScenePath[5].Right.Position = intoRock;
        way.Save();
        var routes = RouteFile.Of(layout, field.CurrentLevel);
        // The way there is marked as edited and the way back is not: an edit does not carry over
        // to the opposite direction.
        Assert.Equal([true, false], routes.Ways.Select(stored => stored.HandEdited));
        // An edited route still fits its layout, so it is the check that has to notice the
        // crossing.
        Assert.Null(routes.Misfit(layout));
        Assert.Equal(["the way from 'home' to 'enemy' crosses obstacles[0]"], RouteCheck.Faults(layout, routes));
    }

    [Fact]
    public void Routes_go_stale_only_with_what_they_depend_on()
    {
        var layout = Duel with { Obstacles = [Rock(4f, 0f)] };
        var (home, enemy) = (layout.Buildings[0], layout.Buildings[1]);
        // A fingerprint that took in too much would call good routes stale, and one that took in
        // too little would let old routes pass. This list holds changes that must not count,
        // including the order of the buildings.
        LevelLayout[] routedAlike =
        [
            layout,
            layout with { Buildings = [enemy with { Side = Third, Population = 9, Level = 1 }, home], Tufts = 1 },
            layout with { Obstacles = [Rock(4f, 0f) with { Kind = ObstacleKind.Pond1, Rotation = 20f }] },
        ];
        LevelLayout[] routedApart =
        [
            layout,
            layout with { Buildings = [home, enemy with { At = new Vector2(1f, 5f) }] },
            layout with { Obstacles = [Rock(4f, 0f) with { Scale = 1.1f }] },
            layout with { CameraFactor = 1.3f },
        ];

        Assert.Single(routedAlike.Select(RouteFile.FingerprintOf).Distinct());
        // Compares each layout with every other, so the three changes must differ among themselves
        // as well as from the base.
        Assert.Distinct(routedApart.Select(RouteFile.FingerprintOf));
    }

    private static Prop<ObstacleKind> Rock(float x, float y) => new() { Kind = ObstacleKind.Rock0, At = new Vector2(x, y) };
}
