namespace Tarvo.Battle;

/// <summary>What the battle needs to know of the match around it.</summary>
public interface IMatchState
{
    /// <summary>Raised just before the match starts.</summary>
    event Action? GamePreStarted;

    bool IsGameStarted { get; }
}
