namespace Tarvo.Battle;

/// <summary>Whoever creates and destroys the levels that battles are fought on.</summary>
public interface ILevelHost
{
    event Action<LevelInfo>? LevelChanged;

    event Action? LevelDestroyed;

    /// <summary>The live level, or none before the first one.</summary>
    LevelInfo? CurrentLevel { get; }
}
