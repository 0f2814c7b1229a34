namespace Tarvo.Bench;

/// <summary>How a bout ended for the player's side, and after how much game time. One that ran out of time is neither.</summary>
internal sealed record Outcome(bool IsWon, bool IsLost, float Seconds)
{
    public Outcome ForOpponents() => new(IsLost, IsWon, Seconds);
}
