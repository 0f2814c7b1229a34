using Korvane.Extensions;
using Korvane.SkinSystem;

namespace Korvane.Rewards;

/// <summary>A random prize: one draw from each bundle, and a rule or another prize for when nothing comes of them.</summary>
public sealed class RewardRule(
    IReadOnlyList<RewardRule.Bundle> bundles, RewardRule.Rule? fallback = null, RewardRule? fallbackBundle = null)
{
    private readonly IReadOnlyList<Bundle> _bundles = bundles;
    private readonly Rule _fallback = fallback ?? new Rule(Rule.RuleType.None);
    private readonly RewardRule? _fallbackBundle = fallbackBundle;

    public bool UseBundleFallback => _fallbackBundle is not null;

    public RewardRule? BundleFallback => _fallbackBundle;

    public IEnumerable<Rule> Fallback => [_fallback];

    public IEnumerable<Rule> GenerateReward()
    {
        var rules = new List<Rule>();
        foreach (var bundle in _bundles)
        {
            if (bundle.DropTables is { Count: > 0 } tables)
            {
                rules.Add(tables[RandomExtensions.IndexByWeight([.. tables.Select(table => table.Weight)])].Reward);
            }
        }

        return rules;
    }

    /// <summary>Alternatives, of which one is drawn.</summary>
    public readonly record struct Bundle(IReadOnlyList<DropTable>? DropTables);

    /// <summary>One alternative and its relative chance.</summary>
    public readonly record struct DropTable(float Weight, Rule Reward);

    /// <summary>What to give: a skin that passes the filter, or an amount from the range's x to its y.</summary>
    public sealed record Rule(Rule.RuleType Type, Filter Filter = default, Vector2 MinMaxRange = default)
    {
        public enum RuleType
        {
            None,
            Skin,
            Soft,
            Keys,
            HourEnergy,
        }

        public bool IsSkin => Type == RuleType.Skin;

        public bool IsCollectable => Type is RuleType.Soft or RuleType.Keys;
    }
}
