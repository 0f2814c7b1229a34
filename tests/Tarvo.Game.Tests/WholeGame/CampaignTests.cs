/*
 * Plays each campaign level briefly with the real bots and checks the building tables for dead
 * ends. The first test starts a saved game at the level, lets the player send units every few
 * seconds and collects the owners of the fighters created. The second needs no running game: it
 * walks through the tables that the levels use and lists rows whose population cap is too low.
 */
using Tarvo.Battle;
using Tarvo.Bots;
using Tarvo.Progression;

namespace Tarvo.Tests;

public sealed class CampaignTests
{
    public static TheoryData<string> Levels => [.. Campaign.Load().Levels];

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_level_plays_for_a_while_with_every_side_on_the_move_and_no_error(string name)
    {
        var index = Campaign.Load().Levels.ToList().IndexOf(name);
        var store = TestGame.ReturningPlayer();
        store.SetInt("saved_level_raw", index);
        // Integer division picks the middle of the bot ladder, so the level is played against bots
        // of medium strength.
        store.SetInt("bot_level", BotsConfig.Load().Simulating.Ladder.Length / 2);
        using var game = TestGame.InMenu(store);
        var buildings = game.Level.Buildings;
        // Taken as a set before the match, so a side that is wiped out later must still have sent
        // fighters.
        var sides = buildings.Select(building => building.Owner).Where(side => side != PlayerType.Neutral).ToHashSet();
        var senders = new HashSet<PlayerType>();
        Fighter.FighterCreated += fighter => senders.Add(fighter.Owner);

        game.StartMatch();
        // Ten turns of three seconds make at most 30 seconds of play, and the loop ends early if
        // the match does.
        for (var turn = 0; turn < 10 && game.Node == "Match"; turn++)
        {
            game.Host.Run(3f);
            var source = buildings.Where(building => building.IsFirstPlayer).MaxBy(building => building.CurrentPopulation);
            var target = buildings.Where(building => !building.IsFirstPlayer).MinBy(building => building.CurrentPopulation);
            // The node is checked again because the match can end during the three seconds just
            // run. Source or target is null when one side holds no building.
            if (game.Node == "Match" && source is not null && target is not null)
            {
                game.Send(source, target);
            }
        }

        Assert.Equal(name, game.Level.Name);
        Assert.Equal(sides.Order(), senders.Order());
    }

    [Fact]
    public void A_building_of_any_table_can_grow_enough_for_its_next_level_and_for_the_other_type()
    {
        var tables = Campaign.Load().Levels.SelectMany(name => LevelDesign.Load(name).Tables).DistinctBy(table => table.Key);

        // Upgrades are paid from population, so a cap below the price could never be left. A cap
        // of 20 with a next level at 25 would be listed; the last level has no next, counts as 0
        // there and is held only to the price of the other type.
        Assert.Empty(
            from table in tables
            from type in Enum.GetValues<BuildingTypes>()
            from level in Enumerable.Range(0, table.Value.LevelsCount(type))
            let other = type == BuildingTypes.Tower ? BuildingTypes.Spawner : BuildingTypes.Tower
            let next = table.Value.GetLevelInfo(type, level + 1)?.UpgradeCost ?? 0
            where table.Value.Row(type, level).PopulationCap < Math.Max(next, table.Value.Row(other, 0).UpgradeCost)
            select $"{table.Key}: {type} {level}");
    }
}
