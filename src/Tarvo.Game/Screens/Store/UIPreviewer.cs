using Korvane.SkinSystem;
using Tarvo.Progression;

namespace Tarvo.Screens;

/// <summary>The store's large preview. Layers add up, so each has an image in every building of its level or above.</summary>
public sealed class UIPreviewer : Component
{
    [Inject] private readonly SkinSystem _skinSystem = null!;

    /// <summary>The images of each of a spawner's three layers.</summary>
    public required IReadOnlyList<IReadOnlyList<Image>> BuildingLevels { get; init; }

    /// <summary>The images of each of a tower's four layers.</summary>
    public required IReadOnlyList<IReadOnlyList<Image>> TowerLevels { get; init; }

    public required IReadOnlyList<Image> Fighters { get; init; }

    public void FillDefault() => Array.ForEach(_skinSystem.Current, SelectSkin);

    public void SelectSkin(Skin? skin)
    {
        switch (skin)
        {
            case BuildingSkin building:
                SetBuilding(building);
                break;
            case FighterSkin fighter:
                SetFighter(fighter);
                break;
            case ColorSkin color:
                SetColor(color);
                break;
        }
    }

    private static void SetSprites(IReadOnlyList<IReadOnlyList<Image>> layers, params ReadOnlySpan<Sprite> sprites)
    {
        for (var level = 0; level < sprites.Length; level++)
        {
            foreach (var image in layers[level])
            {
                image.Sprite = sprites[level];
            }
        }
    }

    private static void Paint(IReadOnlyList<IReadOnlyList<Image>> layers, params ReadOnlySpan<Palette> entries)
    {
        for (var level = 0; level < entries.Length; level++)
        {
            foreach (var image in layers[level])
            {
                entries[level].ApplyTo(image);
            }
        }
    }

    private void SetBuilding(BuildingSkin skin)
    {
        SetSprites(BuildingLevels, skin.SpawnerLevel0Skin, skin.SpawnerLevel1Skin, skin.SpawnerLevel2Skin);
        SetSprites(TowerLevels, skin.TowerLevel0Skin, skin.TowerLevel1Skin, skin.TowerLevel2Skin, skin.TowerLevel3Skin);
    }

    private void SetFighter(FighterSkin skin) => SetSprites([Fighters], skin.Skin);

    private void SetColor(ColorSkin color)
    {
        var palette = color.Palette;
        Paint(BuildingLevels, palette.SpawnerLevel0, palette.SpawnerLevel1, palette.SpawnerLevel2);
        Paint(TowerLevels, palette.TowerLevel0, palette.TowerLevel1, palette.TowerLevel2, palette.TowerLevel3);
        Paint([Fighters], palette.Fighter);
    }
}
