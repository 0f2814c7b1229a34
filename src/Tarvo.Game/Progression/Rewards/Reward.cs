namespace Korvane.Rewards;

/// <summary>A prize that has been drawn. Whoever drew it pays it.</summary>
public abstract record Reward
{
    public abstract string Type { get; }
}
