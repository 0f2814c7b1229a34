namespace Tarvo.Progression;

/// <summary>The paint for each building layer, the fighters and a tower's range ring.</summary>
/// <param name="SpawnerLevel0">Its colour stands for the whole side, as in the forces bar, even when it uses a material.</param>
public readonly record struct ColorPalette(
    Palette SpawnerLevel0,
    Palette SpawnerLevel1,
    Palette SpawnerLevel2,
    Palette Fighter,
    Palette TowerLevel0,
    Palette TowerLevel1,
    Palette TowerLevel2,
    Palette TowerLevel3,
    Palette TowerRadius);
