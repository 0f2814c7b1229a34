/*
 * Checks that a reward rule turns each of its bundles into at most one reward, and how skins are
 * picked for it. The tests build small rules from the shared static ones and pass them through
 * Draw, which asks the game's RewardExtractor with forced rewards off. SkinOf narrows that to a
 * rule giving exactly one skin. Nothing is owned by drawing alone, so tests change a skin's flags
 * themselves to steer the next draw.
 */
using Korvane.Rewards;
using Korvane.SkinSystem;
using Tarvo.Progression;
using static Korvane.Rewards.RewardRule;
using static Korvane.Rewards.RewardRule.Rule;

namespace Tarvo.Tests;

public sealed class RewardExtractorTests : IDisposable
{
    private static readonly Rule OneKey = new(RuleType.Keys, MinMaxRange: Vector2.One);
    private static readonly Rule SomeSoft = new(RuleType.Soft, MinMaxRange: new Vector2(10f, 20f));
    private static readonly Rule EasyColor = new(RuleType.Skin, new Filter(Availability.NotAvailable, ["color", "easy_bot"]));

    private readonly ProgressionGame _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Each_bundle_gives_one_reward_drawn_by_weight()
    {
        // The default bundle in the middle yields nothing, which is why the hour energy is
        // expected straight after the first reward.
        var rule = new RewardRule([new([new(3f, SomeSoft), new(1f, OneKey)]), default, Only(new Rule(RuleType.HourEnergy))]);

        var draws = Enumerable.Range(0, 2000).Select(_ => Draw(rule)).ToArray();

        Assert.All(draws, rewards => Assert.Equal([new HourEnergyReward()], rewards[1..]));
        var soft = draws.Select(rewards => rewards[0]).OfType<SoftReward>().Select(reward => reward.Amount).ToArray();
        // Weights 3 and 1 give soft 3/4 of the time, so about 1500 of 2000 draws. The margin of 60
        // is roughly three standard deviations.
        Assert.InRange(soft.Length, 1440, 1560);
        Assert.InRange(soft.Min(), 10f, 10.1f);
        Assert.InRange(soft.Max(), 19.9f, 20f);
    }

    [Fact]
    public void The_plain_way_gives_the_lowest_order_number_until_it_is_owned()
    {
        var rule = new RewardRule([Only(EasyColor)]);
        Assert.Equal(["red", "red"], [SkinOf(rule).Id, SkinOf(rule).Id]);

        SkinOf(rule).SetAvailable(true);

        Assert.Equal("purple", SkinOf(rule).Id);
    }

    [Fact]
    public void A_unique_draw_offers_every_skin_before_one_that_was_turned_down()
    {
        var rule = new RewardRule([Only(EasyColor)]);

        // Turning down all three skins must not empty the pool: each later round starts with every
        // skin postponed and still has to offer all three.
        for (var round = 0; round < 5; round++)
        {
            Assert.Equal(["amber", "purple", "red"], new[] { TurnDown(), TurnDown(), TurnDown() }.Order());
        }

        string TurnDown()
        {
            var skin = SkinOf(rule, isUnique: true);
            skin.SetPostponed(true);
            return skin.Id;
        }
    }

    [Fact]
    public void A_draw_that_gives_nothing_falls_back_along_the_chain_in_the_plain_way()
    {
        var rule = new RewardRule([Only(SomeSoft)], fallbackBundle: new RewardRule([Only(new Rule(RuleType.None))], OneKey));

        Assert.Equal([new KeysReward(1f)], Draw(rule, isUnique: true));
        // Exactly one error shows that only the first rule was tried as unique. The None rule then
        // gives nothing, and the chain ends at the key.
        Assert.Equal(["[RewardExtractor] Not possible extract uniq for 'Soft'"], _game.Host.Log.Errors);
    }

    [Fact]
    public void The_box_has_a_prize_until_every_skin_is_owned_and_the_chests_hold_something_even_then()
    {
        var rules = _game.Config.Rewards;
        foreach (var _ in _game.Skins.GetSkins(new Filter(Availability.NotAvailable)))
        {
            Assert.True(_game.Skins.IsNewContentAvailable());
            SkinOf(rules.Prize, isUnique: true).SetAvailable(true);
        }

        Assert.False(_game.Skins.IsNewContentAvailable());
        RewardRule[] chests = [rules.Skin, rules.Key, rules.Soft1, rules.Soft2, rules.Soft3, rules.HourEnergy];
        // The skin rule yields soft here because no skin is left to give.
        Assert.Equal(["Soft", "Keys", "Soft", "Soft", "Soft", "HourEnergy"], chests.Select(rule => Draw(rule).Single().Type));
    }

    private static Bundle Only(Rule rule) => new([new DropTable(1f, rule)]);

    private Reward[] Draw(RewardRule rule, bool isUnique = false) =>
        _game.Get<RewardExtractor>().ExtractRewards(rule, isUnique, useForced: false);

    private Skin SkinOf(RewardRule rule, bool isUnique = false) => Assert.IsType<SkinReward>(Draw(rule, isUnique).Single()).Skin;
}
