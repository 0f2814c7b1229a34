using Korvane.SkinSystem;

namespace Korvane.Rewards;

/// <summary>A skin of the catalogue.</summary>
public sealed record SkinReward(Skin Skin) : Reward
{
    public override string Type => "Skin";
}
