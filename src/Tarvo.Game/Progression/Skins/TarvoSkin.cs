using Korvane.SkinSystem;

namespace Tarvo.Progression;

/// <summary>A skin with a price in the store and a chance of being worn by an opponent.</summary>
public abstract class TarvoSkin(SkinTraits traits)
    : Skin(traits.Id, traits.IsIgnorePrefs, traits.IsAvailable, traits.IsPostponed, traits.Groups ?? [], traits.OrderNum)
{
    public const float DefaultWeight = 100f;

    public CostType CostType { get; } = traits.CostType;

    public int Cost { get; } = traits.Cost;

    public float Weight { get; } = traits.WeightForBot;

    /// <summary>Added to the weight in full on the ladder's top row, and not at all on its lowest.</summary>
    public float AdditionalWeight { get; } = traits.AdditionalWeight;

    public bool IsCostSoft => CostType == CostType.Soft;

    /// <summary>Not owned yet, and to be had for its price rather than as a prize.</summary>
    public bool IsForSale => !IsAvailable && CostType != CostType.Fillbox;
}
