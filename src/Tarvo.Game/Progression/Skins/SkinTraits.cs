namespace Tarvo.Progression;

/// <summary>What is authored for a skin of any kind, apart from its look.</summary>
public sealed record SkinTraits(
    string Id = "",
    bool IsAvailable = false,
    bool IsPostponed = false,
    bool IsIgnorePrefs = false,
    IReadOnlyList<string>? Groups = null,
    int OrderNum = 0,
    CostType CostType = CostType.Soft,
    int Cost = 0,
    float WeightForBot = TarvoSkin.DefaultWeight,
    float AdditionalWeight = 0f);
