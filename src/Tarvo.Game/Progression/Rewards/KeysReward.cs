namespace Korvane.Rewards;

/// <summary>Keys for the chest room, not rounded.</summary>
public sealed record KeysReward(float Amount) : Reward
{
    public override string Type => "Keys";
}
