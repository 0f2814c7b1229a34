using Korvane.Rewards;

namespace Tarvo.Progression;

/// <summary>One reward rule in the file. Each bundle is a list of drops, of which one is drawn.</summary>
internal sealed record RuleEntry(
    IReadOnlyList<IReadOnlyList<DropEntry>> Bundles, DropEntry? Fallback = null, string? FallbackRule = null) : IValidated
{
    public IEnumerable<DropEntry> Drops => Bundles.SelectMany(bundle => bundle).Append(Fallback).OfType<DropEntry>();

    /// <summary>Whether the last thing that the rule tries is sure to be of a kind.</summary>
    public bool EndsIn(Func<DropEntry, bool> isOfKind) =>
        Fallback is null ? Drops.Any() && Drops.All(isOfKind) : isOfKind(Fallback);

    public RewardRule Build(RewardRule? fallbackRule) => new([.. Bundles.Select(BundleOf)], Fallback?.Build(), fallbackRule);

    public void Validate(ContentFaults faults) =>
        faults.Require(Fallback is null || FallbackRule is null, "fallbackRule", "cannot be given together with a fallback");

    private static RewardRule.Bundle BundleOf(IReadOnlyList<DropEntry> drops) =>
        new([.. drops.Select(drop => new RewardRule.DropTable(drop.Weight, drop.Build()))]);
}
