namespace Korvane.Rewards;

/// <summary>An hour in which matches cost no lives.</summary>
public sealed record HourEnergyReward : Reward
{
    public override string Type => "HourEnergy";
}
