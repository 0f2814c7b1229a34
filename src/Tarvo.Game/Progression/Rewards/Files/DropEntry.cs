using Korvane.Rewards;
using Korvane.SkinSystem;
using static Korvane.Rewards.RewardRule.Rule;

namespace Tarvo.Progression;

/// <summary>One thing that a rule in the file can give: a skin by availability and groups, or an amount.</summary>
internal sealed record DropEntry(
    RuleType Type, float Weight = 1f, float Min = 0f, float Max = 0f, Availability Availability = Availability.NotAvailable)
    : IValidated
{
    public IReadOnlyList<string> Groups { get; init; } = [];

    public bool IsUnownedSkin => Type == RuleType.Skin && Availability == Availability.NotAvailable;

    public RewardRule.Rule Build() => new(Type, new Filter(Availability, [.. Groups]), new Vector2(Min, Max));

    public void Validate(ContentFaults faults)
    {
        faults.RequirePositive(Weight, "weight");
        if (Build().IsCollectable)
        {
            faults.RequirePositive(Min, "min");
            faults.Require(Max >= Min, "max", "must not be less than the minimum");
        }
    }
}
