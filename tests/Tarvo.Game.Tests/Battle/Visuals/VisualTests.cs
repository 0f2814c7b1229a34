/*
 * Checks what the battle scene shows: growth signs, owner pulses, building layers, small
 * animations and the board itself. Each test builds its own TestField or HeadlessHost, and time
 * moves only as the test asks for it through Run or Step. What comes out is then read from the
 * scene objects, or from the pixels of a captured picture. Most waits are chosen to land just
 * before or after a change, so altering a duration in the game also means altering the numbers
 * here.
 */
using Tarvo.Battle;
using Tarvo.Screens;
using static Tarvo.PlayerType;

namespace Tarvo.Tests;

public sealed class VisualTests
{
    [Fact]
    public void The_plus_sign_gives_way_to_the_pause_sign_at_the_cap_and_comes_back_at_full_opacity()
    {
        // Starting one short of the 30 that the next test uses as a full building lets growth
        // reach the cap within the 1.5 seconds run below.
        using var field = TestField.Duel(home: 29, enemy: 0);
        var signs = field.Home.SceneObject.GetInChildren<GrowthInformer>();
        field.StartMatch();
        field.Run(1.5f);
        Assert.Equal((false, true), (signs.PlusObject.IsActive, signs.PauseObject.IsActive));
        Assert.False(field.Enemy.SceneObject.GetInChildren<GrowthInformer>().Holder.IsActive);

        // Dropping well below the cap makes room to grow again, and a single step must be enough
        // to swap the signs.
        field.Home.RemovePopulation(10);
        field.Host.Step();

        Assert.Equal((true, false), (signs.PlusObject.IsActive, signs.PauseObject.IsActive));
        // One frame after its return the sign must be almost opaque, so a slow fade-in, or a low
        // alpha kept from when it was hidden, would fail.
        Assert.InRange(signs.PlusObject.Get<SpriteRenderer>().Color.A, 0.95f, 1f);
    }

    [Fact]
    public void The_pause_sign_looks_the_same_over_the_tutorials_marker_as_on_the_sand()
    {
        const float Reach = 0.36f;
        using var field = TestField.Duel(home: 30, enemy: 0);
        var marker = TutorialHints.MarkBuilding(field.Home, Theme.Orange);
        var pause = field.Home.SceneObject.GetInChildren<GrowthInformer>().PauseObject;
        field.StartMatch();
        field.Run(1f);
        Assert.True(pause.IsActive);

        // Both pictures show the same running match, one step apart, and the marker is the only
        // thing the test switches between them.
        using var bare = field.Host.Capture();
        marker.SceneObject.SetActive(true);
        field.Host.Step();
        using var marked = field.Host.Capture();

        var sign = pause.Transform.Position;
        // Nineteen steps from -9 to 9 give offsets from -0.36 to 0.36, 0.04 apart. The length
        // filter then cuts the square grid to a disc: the corner (0.36, 0.36) is about 0.51 away
        // and drops out.
        var steps = Enumerable.Range(-9, 19).Select(step => step * Reach / 9f).ToArray();
        var round = steps.SelectMany(x => steps.Select(y => new Vector3(x, y, 0f))).Where(at => at.Length() <= Reach);
        Assert.All(round.Select(at => Camera.Main.WorldToScreen(sign + at)), at => Assert.Equal($"{bare[at]}", $"{marked[at]}"));
        // This point lies about 0.15 from the centre, inside the compared disc. Fixing its colour
        // keeps two equal pictures from passing when the orange is missing there.
        Assert.Equal($"{Theme.Orange}", $"{marked[Camera.Main.WorldToScreen(sign + new Vector3(-0.145f, 0.03f, 0f))]}");
    }

    [Fact]
    public void Only_the_players_buildings_pulse_for_three_seconds_as_the_match_begins()
    {
        using var field = TestField.Duel(0, 0);
        Assert.Empty(SceneSet.Current.FindAll<OwnerIndicator>());

        field.StartMatch();
        // The two runs bracket the three seconds: one indicator is still there at 2.9, and none is
        // left at 3.1.
        field.Run(2.9f);
        Assert.Same(field.Home, Assert.Single(SceneSet.Current.FindAll<OwnerIndicator>()).SceneObject.GetInParents<Building>());

        field.Run(0.2f);
        Assert.Empty(SceneSet.Current.FindAll<OwnerIndicator>());
    }

    [Fact]
    public void A_new_level_shows_each_building_at_its_own_level_from_the_first_frame()
    {
        using var field = new TestField(
            TestField.Spawner("home", 0, -5, First, 0), TestField.Tower("enemy", 0, 5, Second, 0, level: 1));

        // Each building becomes one string with the X scale of its layers in child order, where 0
        // is a hidden layer and 1 a shown one.
        var scales = field.Buildings.Select(building => string.Join(
            ' ', building.SceneObject.FindAllInChildren<BuildingVisual>().Select(layer => layer.Transform.LocalScale.X)));

        // The level 0 spawner shows only its first layer, while the level 1 tower shows the fourth
        // and fifth. The test runs no frame first, so a layer that grew into place would be
        // caught.
        Assert.Equal(["1 0 0 0 0 0 0", "0 0 0 1 1 0 0"], scales);
        Assert.Equal(6.4f, field.Enemy.SceneObject.Get<Tower>().TowerRadius.LocalScale.X);
    }

    [Fact]
    public void A_layer_whose_spin_was_cut_short_ends_upright_the_next_time()
    {
        using var host = new HeadlessHost();
        var layer = host.Add(new BuildingVisual());
        layer.Hide(isInstant: true);
        layer.Show(isInstant: false);
        host.Run(0.1f);
        // The hide comes 0.1 seconds into the spin, and no frame passes before the next show, so
        // that show starts from a tilted layer.
        layer.Hide(isInstant: false);

        layer.Show(isInstant: false);
        host.Run(0.6f);

        // The shortest turn is compared, so an angle just under 360 counts as upright too.
        Assert.Equal(0f, Rotations.ShortestTurn(0f, layer.Transform.LocalAngles.Z), 0.01f);
    }

    [Fact]
    public void A_pendulum_swings_about_its_angle_and_a_rotator_spins()
    {
        using var host = new HeadlessHost();
        var pendulum = host.Add(new SimpleNotifierPendulum(new Vector3(0f, 0f, 10f), duration: 0.5f)).Transform;
        var rotator = host.Add(new SimpleRotator(new Vector3(0f, 0f, 90f), speed: 2f)).Transform;

        host.Run(0.5f);
        // After half a second the pendulum is at one end of its swing, +10, and the rotator has
        // turned 90 × 2 × 0.5 = 90 degrees.
        Assert.Equal((10f, 90f), (MathF.Round(pendulum.LocalAngles.Z), MathF.Round(rotator.LocalAngles.Z)));
        host.Run(0.5f);
        // Angles read from 0 to 360, so the opposite end of the swing, -10, appears as 350.
        Assert.Equal((350f, 180f), (MathF.Round(pendulum.LocalAngles.Z), MathF.Round(rotator.LocalAngles.Z)));
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(1.4f)]
    public void The_board_fills_the_screen_at_any_camera_factor_with_every_kind_of_prop_on_it(float factor)
    {
        // The props all sit at the origin, because the test asks only that every kind can be built
        // and drawn without an error in the log.
        using var field = new TestField(TestField.Design(new LevelLayout
        {
            CameraFactor = factor,
            Tufts = 0,
            Buildings = [TestField.Spawner("home", 0, -5, First, 0)],
            Obstacles = [.. Enum.GetValues<ObstacleKind>().Select(kind => new Prop<ObstacleKind> { Kind = kind, At = default })],
            Decorations =
                [.. Enum.GetValues<DecorationKind>().Select(kind => new Prop<DecorationKind> { Kind = kind, At = default })],
        }));

        using var picture = field.Host.Capture();

        // The points are picture pixels near the four sides. Expecting the same colours for both
        // factors is what shows that the board still reaches the edges.
        Assert.All<Vector2>(
            [new(60, 960), new(1020, 960), new(540, 1700), new(540, 180)], at => Assert.Equal("#f3ead7", $"{picture[at]}"));
        Assert.All<Vector2>([new(4, 4), new(1076, 1916)], at => Assert.Equal("#e7dabd", $"{picture[at]}"));
        Assert.Empty(field.Host.Log.Errors);
    }
}
