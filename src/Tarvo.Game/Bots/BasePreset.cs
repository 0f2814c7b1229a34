namespace Korvane.Bot;

/// <summary>The tunables that a driven bot plays one match with.</summary>
public abstract record BasePreset
{
    /// <summary>What ladders call the preset by, and what analytics report.</summary>
    public string Name { get; init; } = "Default";
}
