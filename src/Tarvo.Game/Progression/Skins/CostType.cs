namespace Tarvo.Progression;

/// <summary>How the player comes by a skin.</summary>
public enum CostType
{
    Soft,

    /// <summary>Sold like <see cref="Soft"/>, but never lights the store's marks.</summary>
    Ads,

    /// <summary>Not sold: a prize of the progress box.</summary>
    Fillbox,
}
