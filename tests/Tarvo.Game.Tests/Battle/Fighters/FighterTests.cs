/*
 * Follows fighters from a send to their arrival or death, together with the groups that keep count
 * of them. Each test sets up a small field, calls SendTo, runs the clock for a set time or until
 * the field is quiet, and reads populations, positions or FighterGroupsSystem. That system is
 * static, so its groups are reached without going through the field.
 */
using Tarvo.Battle;
using static Tarvo.PlayerType;

namespace Tarvo.Tests;

public sealed class FighterTests
{
    [Fact]
    public void A_send_leaves_in_waves_of_five_that_fan_out_over_the_lanes()
    {
        using var field = TestField.Duel(home: 12, enemy: 0);
        field.Home.SendTo(field.Enemy);
        var counts = new List<int>();
        for (var wave = 0; wave < 4; wave++)
        {
            // Read before time moves on, so the first count shows that a wave of five leaves
            // within SendTo itself; twelve go as 5, 5 and 2.
            counts.Add(field.Fighters.Count);
            field.Run(0.3f);
        }

        Assert.Equal([5, 10, 12, 12], counts);

        // Together with the four runs of 0.3 above this makes 2.5 seconds, which at 2.5 units a
        // second puts the leader at -5 + 6.25 = 1.25.
        field.Run(1.3f);
        Assert.Equal(
            [0f, 0.5f, -0.5f, 1f, -1f], field.Fighters.Take(5).Select(fighter => MathF.Round(fighter.Transform.Position.X, 1)));
        Assert.Equal(-5f + (2.5f * 2.5f), field.Fighters[0].Transform.Position.Y, 0.1f);
        Assert.Equal(90f, field.Fighters[0].Transform.Angles.Z, 1f);
    }

    [Fact]
    public void A_second_send_replaces_the_waves_that_have_not_left()
    {
        using var field = new TestField(
            TestField.Spawner("home", 0, 0, First, 17), TestField.Spawner("a", 0, 5, First, 0),
                TestField.Spawner("b", 0, -5, First, 0));
        field.Home.SendTo(field["a"]);
        // Five are already on their way to "a". The other twelve of the seventeen go to "b"
        // instead, and as both buildings are friendly the arrivals add to their populations.
        field.Home.SendTo(field["b"]);
        field.RunUntilQuiet();

        Assert.Equal([0, 5, 12], field.Buildings.Select(building => building.CurrentPopulation));
    }

    [Fact]
    public void Hostile_fighters_that_meet_die_one_for_one_with_one_effect_a_pair()
    {
        using var field = TestField.Duel(home: 15, enemy: 10);
        var effects = new HashSet<ParticleBurst>();
        // Bursts are gathered at each death because they are gone by the end, and the set counts a
        // burst once however often it is found.
        Fighter.FighterDied += _ => effects.UnionWith(SceneSet.Current.FindAll<ParticleBurst>());
        field.Home.SendTo(field.Enemy);
        field.Enemy.SendTo(field.Home);
        field.RunUntilQuiet();

        // Ten pairs cancel out and five fighters reach an empty building: one is spent on taking
        // it, four stay.
        Assert.Equal((First, First, 4), (field.Home.Owner, field.Enemy.Owner, field.Enemy.CurrentPopulation));
        Assert.Equal(10, effects.Count);
        Assert.All(effects, effect => Assert.True(effect.IsDestroyed));
    }

    [Fact]
    public void Fighters_of_a_destroyed_level_serve_the_next_without_their_old_listeners()
    {
        using var field = TestField.Duel(home: 5, enemy: 0);
        field.Home.SendTo(field.Enemy);
        var (oldGroup, oldFighters) = (FighterGroupsSystem.GetActiveGroups()[0], field.Fighters.ToHashSet());

        // Load returns the pooled fighters before it destroys the old level, so the next send gets
        // the same objects.
        field.Load(TestField.Design(TestField.Spawner("home", 0, 0, First, 0), TestField.Spawner("enemy", 5, 0, Third, 5)));
        field.Enemy.SendTo(field.Home);
        Assert.True(oldFighters.SetEquals(field.Fighters));
        field.RunUntilQuiet();

        // The old group still says 5: deaths in the fighters' new lives must not reach it.
        Assert.Equal((Third, 4, 5), (field.Home.Owner, field.Home.CurrentPopulation, oldGroup.Amount));
        Assert.Empty(field.Host.Log.Errors);
    }

    [Fact]
    public void A_group_counts_its_living_fighters_and_is_pruned_by_a_later_send_once_finished()
    {
        using var field = TestField.Duel(home: 7, enemy: 20);
        field.Home.SendTo(field.Enemy);
        var group = Assert.Single(FighterGroupsSystem.GetActiveGroups());
        // Three seconds cover 7.5 of the 10 units, so nobody has arrived and the one death below
        // explains the 6.
        field.Run(3f);
        field.Fighters[0].Die(withoutEffect: true);
        // Home is empty by now, yet the send still adds a group, with an amount of 0.
        field.Home.SendTo(field.Enemy);
        Assert.Equal([6, 0], FighterGroupsSystem.GetActiveGroups().Select(each => each.Amount));
        Assert.Equal(
            (First, field.Home, field.Enemy, 10f, 5f),
            (group.Owner, group.Source, group.Target, group.GetPathLen(), group.Speed));

        field.RunUntilQuiet();
        Assert.Contains(group, FighterGroupsSystem.GetActiveGroups());
        field.Home.SendTo(field.Enemy);
        Assert.DoesNotContain(group, FighterGroupsSystem.GetActiveGroups());
    }

    [Fact]
    public void The_ring_drops_a_group_in_flight_a_hundred_sends_later()
    {
        using var field = TestField.Duel(home: 1, enemy: 0);
        // This makes 101 sends with no frame between them. The first takes the one fighter, and
        // the hundred empty groups after it push its group out of the ring.
        for (var send = 0; send <= 100; send++)
        {
            field.Home.SendTo(field.Enemy);
        }

        Assert.Equal(Enumerable.Repeat(0, 100), FighterGroupsSystem.GetActiveGroups().Select(group => group.Amount));
    }
}
