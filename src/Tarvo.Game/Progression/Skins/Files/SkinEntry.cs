/*
 * Holds the fields common to the skin entries and the checks on them. Derived entries build their
 * skin from Traits, passing the group of their kind, and those with pictures extend Validate with
 * RequireArt.
 */
namespace Tarvo.Progression;

/// <summary>What every skin in the file has. The group of its kind is added for it.</summary>
internal abstract record SkinEntry : IValidated
{
    // What the saved selection can hold.
    private const int LongestId = 255;

    public required string Id { get; init; }

    public bool Owned { get; init; }

    public bool Postponed { get; init; }

    public bool IgnorePrefs { get; init; }

    public CostType CostType { get; init; }

    public int Cost { get; init; }

    public int Order { get; init; }

    public float BotWeight { get; init; } = TarvoSkin.DefaultWeight;

    public float ExtraBotWeight { get; init; }

    public IReadOnlyList<string> Groups { get; init; } = [];

    public abstract TarvoSkin Build();

    public virtual void Validate(ContentFaults faults)
    {
        faults.Require(Id.Length is > 0 and <= LongestId, "id", $"must have 1 to {LongestId} characters");
        faults.RequireNotNegative(Cost, "cost");
        faults.RequireNotNegative(BotWeight, "botWeight");
        // The extra weight may be negative: 100 with -100 falls to 0 on the top row and passes,
        // while -101 fails.
        faults.Require(BotWeight + ExtraBotWeight >= 0f, "extraBotWeight", "must not take the weight below 0");
        // A fighter that also named the colour group would become a colour candidate in
        // SkinManager, where the cast gives null.
        faults.Require(
            !Groups.Any(group => group is SkinGroups.Building or SkinGroups.Fighter or SkinGroups.Color),
            "groups",
            "must not name a kind of skin, which follows from the list");
    }

    protected static void RequireArt(ContentFaults faults, string name) =>
        faults.Require(Content.Exists($"art/{name}.svg"), "id", $"has no picture art/{name}.svg");

    /// <summary>
    /// Three booleans are passed by position, so swapping two would still compile.
    /// </summary>
    protected SkinTraits Traits(string kind) =>
        new(Id, Owned, Postponed, IgnorePrefs, [kind, .. Groups], Order, CostType, Cost, BotWeight, ExtraBotWeight);
}
