using Korvane.Extensions;
using Korvane.Rewards;
using Korvane.SkinSystem;
using static Korvane.Rewards.RewardRule;

namespace Tarvo.Progression;

/// <summary>Turns reward rules into rewards, without paying them.</summary>
public sealed class RewardExtractor : Component
{
    [Inject] private readonly SkinSystem _skinSystem = null!;

    /// <summary>Draws a rule, or failing that its fallback, which may come out empty too.</summary>
    /// <param name="useForced">Has no effect.</param>
    public Reward[] ExtractRewards(RewardRule rewardRule, bool isUnique, bool useForced)
    {
        var rules = rewardRule.GenerateReward();
        Reward[] rewards = [.. isUnique ? ExtractUnique(rules) : Extract(rules)];
        if (rewards.Length > 0)
        {
            return rewards;
        }

        return rewardRule.BundleFallback is { } other
            ? ExtractRewards(other, isUnique: false, useForced: false)
            : [.. Extract(rewardRule.Fallback)];
    }

    /// <summary>A skin rule gives the matching skin with the lowest order number.</summary>
    public IEnumerable<Reward> Extract(IEnumerable<Rule> rules) => [.. rules.Select(Plain).OfType<Reward>()];

    /// <summary>Takes skin rules only, and gives any matching skin, those that were turned down last.</summary>
    public IEnumerable<Reward> ExtractUnique(IEnumerable<Rule> rules) => [.. rules.Select(Unique).OfType<Reward>()];

    public void ResetPostponedSkins(Skin[] skins)
    {
        foreach (var skin in skins)
        {
            skin.SetPostponed(false);
        }
    }

    private static float DrawAmount(Rule rule) => Rng.Range(rule.MinMaxRange.X, rule.MinMaxRange.Y);

    private static SkinReward? RewardOf(Skin? skin) => skin is null ? null : new SkinReward(skin);

    private Reward? Plain(Rule rule) => rule.Type switch
    {
        Rule.RuleType.Skin => RewardOf(_skinSystem.GetSkins(rule.Filter).MinBy(skin => skin.OrderNum)),
        Rule.RuleType.Soft => new SoftReward(DrawAmount(rule)),
        Rule.RuleType.Keys => new KeysReward(DrawAmount(rule)),
        Rule.RuleType.HourEnergy => new HourEnergyReward(),
        _ => null,
    };

    private SkinReward? Unique(Rule rule)
    {
        if (!rule.IsSkin)
        {
            Log.Error($"[{nameof(RewardExtractor)}] Not possible extract uniq for '{rule.Type}'");
            return null;
        }

        var skins = _skinSystem.GetSkins(rule.Filter);
        if (skins.All(skin => skin.IsPostponed))
        {
            ResetPostponedSkins(skins);
        }

        return RewardOf(RandomExtensions.RandomElement(skins.Where(skin => !skin.IsPostponed)));
    }
}
