/*
 * Checks how a tower picks, times and lands its shots at fighters passing on a straight road.
 * RoadPast builds the field for each test, which then sends fighters, advances the host's clock
 * and looks at who is left. No match is started, so populations do not grow and fighters come from
 * the sends alone.
 */
using Tarvo.Battle;
using static Tarvo.PlayerType;

namespace Tarvo.Tests;

public sealed class TowerTests
{
    [Theory]
    [InlineData(First, 0, 0)]
    [InlineData(Second, 0, 2)]
    [InlineData(Neutral, 3, 5)]
    public void A_tower_kills_hostile_fighters_at_its_fire_rate(PlayerType side, int level, int perSecond)
    {
        using var field = RoadPast(side, level);
        field.Home.SendTo(field.Enemy);
        // At 2.5 units a second the first wave is ten units along here and fifteen at the end,
        // short of the enemy at eighteen, so no arrival mixes with the kills.
        field.Run(4f);
        var kills = 0;
        Fighter.FighterDied += _ => kills++;

        field.Run(2f);

        // A shot may fall just outside the window, so at 2 a second both 3 and 4 kills pass.
        Assert.InRange(kills, (2 * perSecond) - 1, 2 * perSecond);
        Assert.Empty(field.Host.Log.Errors);
    }

    [Fact]
    public void A_tower_picks_the_nearest_and_kills_it_even_out_of_range()
    {
        using var field = RoadPast(Second, 0);
        field.Home.SceneObject.Get<Spawner>().SpawnAndSend(3, field.Enemy, field.Home.GetPath(field.Enemy));
        var tower = field["tower"].SceneObject.Get<Tower>();
        Fighter[] fighters = [.. field.Fighters];
        // The tower at (2, 0) has a radius of 2.8: this fighter is 2 away, the next 1, and the
        // third is still near home.
        fighters[0].Transform.Position = new Vector3(0, 0, 0);
        fighters[1].Transform.Position = new Vector3(2, 1, 0);
        Assert.Equal(2, tower.GetFilteredEntitiesInRadius().Count);

        tower.TryShootClosestEntity();
        fighters[1].Transform.Position = new Vector3(-5, -5, 0);
        field.Run(0.13f);
        Assert.Equal(3, field.Fighters.Count);

        // The hit lands between 0.13 and 0.17 seconds after the shot, wherever the target has
        // gone.
        field.Run(0.04f);
        Assert.Equal([fighters[0], fighters[2]], field.Fighters);
    }

    [Fact]
    public void A_shot_spares_the_next_life_of_a_target_that_died_first()
    {
        using var field = RoadPast(Second, 0);
        var spawner = field.Home.SceneObject.Get<Spawner>();
        spawner.SpawnAndSend(1, field.Enemy, field.Home.GetPath(field.Enemy));
        var target = field.Fighters[0];
        field["tower"].SceneObject.Get<Tower>().PerformShoot(target);

        target.Die(withoutEffect: true);
        // The pool hands the same object out again, so the pending shot must tell its lives apart.
        spawner.SpawnAndSend(1, field.Enemy, field.Home.GetPath(field.Enemy));
        field.Run(0.5f);

        Assert.Same(target, Assert.Single(field.Fighters));
    }

    private static TestField RoadPast(PlayerType side, int level) => new(
        TestField.Spawner("home", 0, -9, First, 60),
        TestField.Spawner("enemy", 0, 9, Second, 0),
        TestField.Tower("tower", 2, 0, side, 0, level));
}
