namespace Tarvo.Progression;

/// <summary>All that is authored for the progression. Currencies hold their live amounts, so each scene loads its own.</summary>
public sealed record ProgressionConfig(
    SkinCatalogue Skins,
    CurrencySet Currencies,
    EconomyConfig Economy,
    RewardRules Rewards,
    FillboxGoals Fillbox,
    Campaign Campaign)
{
    /// <summary>Reads and checks the files under content/config. Every call gives fresh assets.</summary>
    public static ProgressionConfig Load()
    {
        var skins = SkinCatalogue.Load();
        return new ProgressionConfig(
            skins, CurrencySet.Load(), EconomyConfig.Load(), RewardRules.Load(skins), FillboxGoals.Load(), Campaign.Load());
    }
}
