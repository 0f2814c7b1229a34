namespace Korvane.Rewards;

/// <summary>An amount of the soft currency, not rounded.</summary>
public sealed record SoftReward(float Amount) : Reward
{
    public override string Type => "Soft";
}
