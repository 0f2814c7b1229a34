/*
 * Tests the rule-based bot: how rating sets its pace, when it attacks, defends or moves at random,
 * and what stops an attack under way. Match builds one fixed map, where only the target's
 * defenders and the settings vary, and the tests run the host to moments around the bot's
 * decisions. The sends on record show what it chose.
 */
using Korvane.Bot.V1;
using Tarvo.Bots;
using Tarvo.Match;
using static Tarvo.Bots.BotGeneration;
using static Tarvo.PlayerType;
using static Tarvo.Tests.TestField;

namespace Tarvo.Tests;

/// <summary>No match is started here, so nothing grows: the bot defends after 3 s and attacks after 4 s.</summary>
public sealed class BotTests
{
    private const string LevelOnTheSpot = "level on the spot";

    /// <summary>
    /// Equal ends of each range take chance out of the timing, and a random-move chance of -1 can
    /// never be met. Buildings count as neighbours within 4, and senders leave 0.4 seconds apart.
    /// </summary>
    private static readonly BotSettings Steady = new()
    {
        NearestDistance = 4f,
        LimitWaitTimeBetweenDecisions = new Vector2(1f),
        RandomDecisions = new Vector2(-1f),
        SendingDelay = new Vector2(0.4f),
    };

    [Theory]
    [InlineData(300f, 0f, 0.3f, 8f)]
    [InlineData(300f, 150f, 0.175f, 4.5f)]
    [InlineData(300f, 600f, 0.05f, 1f)]
    [InlineData(0f, 600f, 0.3f, 8f)]
    public void A_higher_rating_brings_fewer_random_moves_and_shorter_pauses(float top, float rating, float chance, float pause)
    {
        // A rating of 150 out of 300 is halfway: the chance falls from 0.3 to 0.175 on its way to
        // 0.05, and the pause from 8 to 4.5 on its way to 1. A rating above the top stays at the
        // far end, and a top of 0 gives the starting values.
        var pace = new BotSettings { MaxRatingToMinLimitWaitTime = top }.PaceAt(rating);
        Assert.Equal(chance, pace.RandomDecision, 1e-5f);
        Assert.Equal(pause, pace.WaitTime, 1e-5f);
    }

    [Theory]
    [InlineData(13, "a>target b>target")]
    [InlineData(14, "")]
    public void Neighbours_attack_together_when_they_outnumber_the_target(int defenders, string sends)
    {
        using var match = Match(Steady, defenders);
        match.Host.Run(3.9f);
        Assert.Empty(BotMatch.Sends);

        // Buildings a and b hold 10 + 4 = 14, which beats 13 defenders but not 14. The run ends at
        // 4.9 seconds, late enough for the second sender too.
        match.Host.Run(1f);
        Assert.Equal(sends, string.Join(' ', BotMatch.Sends));
    }

    [Fact]
    public void A_building_that_the_player_could_take_is_reinforced_by_its_neighbours()
    {
        using var match = Match(Steady, defenders: 25);
        match.Host.Run(3.5f);
        // Only b helps, since it stands 3 from a, while far is about 7 away and out of reach.
        Assert.Equal(["b>a"], BotMatch.Sends);
    }

    [Fact]
    public void A_random_move_leaves_from_an_own_building_however_hopeless()
    {
        using var match = Match(Steady with { RandomDecisions = new Vector2(1f) }, defenders: 99);
        match.Host.Run(3.5f);
        Assert.NotEqual("target", Assert.Single(BotMatch.Sends).Split('>')[0]);
    }

    [Theory]
    [InlineData(UiEvents.ToMenu)]
    [InlineData(UiEvents.Lose)]
    [InlineData(LevelOnTheSpot)]
    public void A_new_level_or_the_end_of_the_match_calls_off_the_remaining_senders(string interruption)
    {
        using var match = Match(Steady, defenders: 13);
        // Taken before the interruption, because afterwards the match may hold another level.
        var second = match.Level.Building("b");
        match.Host.RunUntil(() => BotMatch.Sends.Length > 0);

        // A level that is already in place, as the tutorial's are, leaves the senders alive to be called off.
        if (interruption == LevelOnTheSpot)
        {
            match.Get<LevelController>().ForceSetupLevel(match.Level);
        }
        else
        {
            GameEvents.Raise(interruption);
        }

        match.Host.Run(2f);

        // Building b was due 0.4 seconds after a, so two more seconds would have emptied it. With
        // no growth, an untouched b still holds exactly its 4 units.
        Assert.Equal(4, second.CurrentPopulation);
        Assert.Empty(match.Host.Log.Errors);
    }

    /// <summary>
    /// Up to 14 defenders the target is neutral, and above that it belongs to the player, so the
    /// number also decides whether the bot faces an opponent.
    /// </summary>
    private static BotMatch Match(BotSettings settings, int defenders) => new(
        BotsConfig.Load() with { Sides = new(Heuristic, Heuristic, Heuristic), Heuristic = settings },
        [
            Spawner("a", 0f, 3f, Second, 10), Spawner("b", 0f, 6f, Second, 4), Spawner("far", 5f, 8f, Second, 9),
            Spawner("target", 0f, -6f, defenders > 14 ? First : Neutral, defenders),
        ]);
}
