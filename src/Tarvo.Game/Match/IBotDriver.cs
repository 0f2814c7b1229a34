namespace Tarvo.Match;

/// <summary>What the match reports about the computer opponents.</summary>
public interface IBotDriver
{
    /// <summary>The name of the preset that the current bot plays by.</summary>
    string PresetName { get; }
}
