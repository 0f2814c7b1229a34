/*
 * Builds the named reward rules, each linked to its fallback, and checks what every chain may
 * give. Validate proves the chains sound before anything else, because Build and Chain follow
 * FallbackRule with no guard against missing names or circles. RequireGroupsOf is a separate pass,
 * since it needs the skin catalogue, and it throws its own faults.
 */
using Korvane.Rewards;
using static Korvane.Rewards.RewardRule.Rule;

namespace Tarvo.Progression;

/// <summary>The reward rules by name, as a designer writes them. Any extra ones serve as fallbacks.</summary>
internal sealed record RewardsFile(Dictionary<string, RuleEntry> Rules) : IValidated
{
    public const string Path = "config/rewards.json";

    public RewardRules Build() =>
        new(Build("prize"), Build("key"), Build("skin"), Build("soft1"), Build("soft2"), Build("soft3"), Build("hourEnergy"));

    public void Validate(ContentFaults faults)
    {
        faults = faults.Within("rules");
        // Count visits every rule, so all broken chains are reported at once; Any would stop at
        // the first. The checks below walk the chains, so they wait until all are sound.
        if (Rules.Keys.Count(name => !HasSoundChain(name, faults)) > 0)
        {
            return;
        }

        RequireOnly(faults, "prize", drop => drop.IsUnownedSkin, "must give only skins that are not owned");
        RequireEnding(faults, "prize", drop => drop is { IsUnownedSkin: true, Groups.Count: 0 }, "any skin that is not owned");
        RequireOnly(faults, "skin", drop => drop.IsUnownedSkin || drop.Type == RuleType.Soft, "must give a new skin or soft");
        RequireEnding(faults, "skin", drop => drop.Type == RuleType.Soft, "soft");
        RequireOnly(faults, "key", drop => drop is { Type: RuleType.Keys, Min: 1f, Max: 1f }, "must give exactly 1 key");
        RequireOnly(faults, "hourEnergy", drop => drop.Type == RuleType.HourEnergy, "must give an hour of free play");
        foreach (var name in (string[])["soft1", "soft2", "soft3"])
        {
            RequireOnly(faults, name, drop => drop.Type == RuleType.Soft, "must give soft");
        }
    }

    public void RequireGroupsOf(SkinCatalogue skins)
    {
        var faults = new ContentFaults(Path);
        foreach (var (name, rule) in Rules)
        {
            foreach (var group in rule.Drops.SelectMany(drop => drop.Groups))
            {
                var isKnown = skins.All.Any(skin => skin.Groups.Contains(group));
                faults.Require(isKnown, $"rules.{name}", $"no skin is in the group '{group}'");
            }
        }

        // Thrown after the loops, so one run reports all the unknown groups.
        faults.ThrowIfAny();
    }

    /// <summary>
    /// Recurses to the end of the chain, so the last fallback is built first. A fallback shared by
    /// two rules is built once for each.
    /// </summary>
    private RewardRule Build(string name)
    {
        var rule = Rules[name];
        return rule.Build(rule.FallbackRule is { } next ? Build(next) : null);
    }

    private IEnumerable<RuleEntry> Chain(string name)
    {
        for (var next = name; next is not null; next = Rules[next].FallbackRule)
        {
            yield return Rules[next];
        }
    }

    private bool HasSoundChain(string name, ContentFaults faults)
    {
        // Starts with the rule's own name, so a rule that falls back to itself is caught at once.
        // For a to b to a, the second a fails to be added.
        HashSet<string> seen = [name];
        for (var next = Rules[name].FallbackRule; next is not null; next = Rules[next].FallbackRule)
        {
            // The order matters: the name must be known to exist before the loop's next step looks
            // it up.
            if (!faults.Require(Rules.ContainsKey(next), $"{name}.fallbackRule", $"leads to '{next}', which is not a rule")
                || !faults.Require(seen.Add(next), $"{name}.fallbackRule", $"leads round in a circle through '{next}'"))
            {
                return false;
            }
        }

        return true;
    }

    private void RequireOnly(ContentFaults faults, string name, Func<DropEntry, bool> isAllowed, string problem)
    {
        if (faults.Require(Rules.ContainsKey(name), name, "is missing"))
        {
            // Covers the whole chain, as a fallback's drops must obey the same limits. All is true
            // for an empty array, hence the length check.
            var drops = Chain(name).SelectMany(rule => rule.Drops).ToArray();
            faults.Require(drops.Length > 0 && drops.All(isAllowed), name, problem);
        }
    }

    private void RequireEnding(ContentFaults faults, string name, Func<DropEntry, bool> isAllowed, string what)
    {
        // A missing rule is passed over here, because RequireOnly already reports it.
        if (Rules.ContainsKey(name))
        {
            // Only the last rule has no fallback behind it, so it alone must satisfy the ending
            // condition.
            faults.Require(Chain(name).Last().EndsIn(isAllowed), $"{name}.fallback", $"must end in {what}");
        }
    }
}
