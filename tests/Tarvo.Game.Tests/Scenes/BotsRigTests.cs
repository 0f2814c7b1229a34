/*
 * Plays whole matches with computer opponents of each BotGeneration, alone and mixed, and checks
 * results, saved counters and repeatability. Started builds a BotMatch with the chosen sides, puts
 * the player on the middle row and starts it; the tests then run the host's clock until a
 * condition or a time is reached. The player never acts, so whatever happens on the field comes
 * from the bots. Births are observed through the static FighterCreated event, which the tests
 * subscribe to after the match has started.
 */
using Korvane.Bot;
using Korvane.Currency;
using Tarvo.Battle;
using Tarvo.Bots;
using Tarvo.Match;
using Tarvo.Progression;
using Tarvo.Scenes;
using static Tarvo.Bots.BotGeneration;
using static Tarvo.Tests.TestField;

namespace Tarvo.Tests;

public sealed class BotsRigTests
{
    private const int MiddleRow = 2;

    /// <summary>
    /// The player starts with 5 against 20 for each opponent, and four empty neutral buildings lie
    /// between them, so every bot has something to take.
    /// </summary>
    private static readonly BuildingLayout[] FourSides =
    [
        Spawner("first", -4f, -6f, PlayerType.First, 5), Spawner("second", 4f, -6f, PlayerType.Second, 20),
        Spawner("third", -4f, 6f, PlayerType.Third, 20), Spawner("fourth", 4f, 6f, PlayerType.Fourth, 20),
        Spawner("south", 0f, -3f, PlayerType.Neutral, 0), Spawner("north", 0f, 3f, PlayerType.Neutral, 0),
        Tower("east", 4f, 0f, PlayerType.Neutral, 0), Spawner("west", -4f, 0f, PlayerType.Neutral, 0),
    ];

    [Theory]
    [InlineData(Heuristic)]
    [InlineData(Scoring)]
    [InlineData(Simulating)]
    public void Each_generation_defeats_a_player_who_does_nothing(BotGeneration generation)
    {
        // Only the second side has a building here, so the generation under test wins or fails by
        // itself.
        using var match = Started(
            new BotSides(generation, generation, generation),
            [
                Spawner("home", 0f, -6f, PlayerType.First, 10), Spawner("enemy", 0f, 6f, PlayerType.Second, 15),
                Spawner("left", -3f, 3f, PlayerType.Neutral, 2), Spawner("right", 3f, 3f, PlayerType.Neutral, 2),
            ]);

        match.Host.RunUntil(() => match.Result is not null, withinSeconds: 300f);

        Assert.Equal(GameplayController.StopType.Lose, match.Result);
        Assert.Empty(match.Host.Log.Errors);
    }

    [Theory]
    [InlineData(Heuristic, Scoring, Simulating, Scoring)]
    [InlineData(Simulating, Scoring, Simulating, Simulating)]
    [InlineData(Heuristic, Heuristic, Heuristic, null)]
    public void In_any_mix_every_side_plays_and_the_ladder_moves_once(
        BotGeneration second, BotGeneration third, BotGeneration fourth, BotGeneration? reporter)
    {
        // The preset name comes from the first side that is not Heuristic: Scoring in the first
        // case, Simulating in the second. With three Heuristic sides there is no ladder to look
        // in, and NoPreset is expected.
        using var match = Started(new BotSides(second, third, fourth), FourSides);
        var senders = new HashSet<PlayerType>();
        Fighter.FighterCreated += fighter => senders.Add(fighter.Owner);

        // The player sends nobody, so three different owners mean that all three opponents have
        // sent fighters.
        match.Host.RunUntil(() => senders.Count == 3);
        GameEvents.Raise(UiEvents.Win);

        var config = BotsConfig.Load();
        var ladder = reporter switch { Scoring => config.Scoring.Ladder, Simulating => config.Simulating.Ladder, _ => null };
        var presets = ladder?[MiddleRow].Cells.Select(cell => cell.Preset) ?? [BotInitializator.NoPreset];
        Assert.Contains(match.Get<IBotDriver>().PresetName, presets);
        // Three bots share one match, yet it must be counted once. A value of 3 would mean that
        // each side had reported it.
        Assert.Equal((1, 1), (Prefs.GetInt("fights_passed"), Prefs.GetInt("wins")));
        Assert.Empty(match.Host.Log.Errors);
    }

    [Fact]
    public void A_seed_replays_the_same_match()
    {
        // Frame and owner of each birth are compared, so even a shift of one frame breaks the
        // replay. Any random choice in a match must therefore follow from the seed.
        Assert.Equal(Play(seed: 7), Play(seed: 7));
        Assert.NotEqual(Play(seed: 7), Play(seed: 8));

        static List<string> Play(int seed)
        {
            using var match = Started(new BotSides(Simulating, Heuristic, Scoring), FourSides, seed);
            var births = new List<string>();
            Fighter.FighterCreated += fighter => births.Add($"{Time.Frame} {fighter.Owner}");
            match.Host.Run(40f);
            return births;
        }
    }

    [Fact]
    public void A_scene_with_only_the_ladder_has_opponents_that_never_move()
    {
        using var match = new BotMatch(scene => BotsRig.AddLadderOnly(scene, BotsConfig.Load()), FourSides);

        match.Start();
        match.Host.Run(20f);

        Assert.Empty(BotMatch.Sends);
        // The number of levels equals the length of the Simulating ladder even though no bot
        // plays.
        Assert.Equal(BotsConfig.Load().Simulating.Ladder.Length, match.Get<IBotLadder>().BotLevels);
        Assert.Empty(match.Host.Log.Errors);
    }

    /// <summary>A running match in the middle of the ladder, against a player of the highest rating.</summary>
    private static BotMatch Started(BotSides sides, BuildingLayout[] buildings, int seed = 1)
    {
        var match = new BotMatch(BotsConfig.Load() with { Sides = sides }, buildings, seed);
        // Level and rating are set before Reload, so that the match which starts has been loaded
        // with them. Setting them after Start would be too late for that load.
        match.Get<BotInitializator>().BotLevel = MiddleRow;
        match.Get<CurrencyManager>().GetCurrency(CurrencyTypes.Rating)!.Set(1000f);
        match.Reload();
        match.Start();
        return match;
    }
}
