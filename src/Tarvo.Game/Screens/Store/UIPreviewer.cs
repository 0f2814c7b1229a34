/*
 * Dresses the preview's buildings and fighters in skins. SelectSkin sorts a skin by its class:
 * building and fighter skins supply sprites, and a colour skin supplies the paint for all of them.
 * UIStore calls FillDefault on opening, to show the current skins, and SelectSkin for each choice,
 * owned or not.
 */
using Korvane.SkinSystem;
using Tarvo.Progression;

namespace Tarvo.Screens;

/// <summary>The store's large preview. Layers add up, so each has an image in every building of its level or above.</summary>
public sealed class UIPreviewer : Component
{
    [Inject] private readonly SkinSystem _skinSystem = null!;

    /// <summary>
    /// Holds one layer across several buildings, like the arrays below. StorePreview gives
    /// BuildingLevel0 three images, BuildingLevel1 two and BuildingLevel2 one.
    /// </summary>
    public required Image[] BuildingLevel0 { get; init; }

    public required Image[] BuildingLevel1 { get; init; }

    public required Image[] BuildingLevel2 { get; init; }

    public required Image[] TowerLevel0 { get; init; }

    public required Image[] TowerLevel1 { get; init; }

    public required Image[] TowerLevel2 { get; init; }

    public required Image[] TowerLevel3 { get; init; }

    public required Image Fighter0 { get; init; }

    public required Image Fighter1 { get; init; }

    public required Image Fighter2 { get; init; }

    public void FillDefault() => Array.ForEach(_skinSystem.Current, SelectSkin);

    /// <summary>
    /// Null, or a skin of another class, matches no case and leaves the preview as it is.
    /// </summary>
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

    /// <summary>
    /// params takes a whole layer array as it is, or wraps the three single fighters in a new one.
    /// </summary>
    private static void Show(Sprite sprite, params Image[] images) => Array.ForEach(images, image => image.Sprite = sprite);

    private static void Paint(Palette paint, params Image[] images) => Array.ForEach(images, paint.ApplyTo);

    private void SetBuilding(BuildingSkin skin)
    {
        Show(skin.SpawnerLevel0Skin, BuildingLevel0);
        Show(skin.SpawnerLevel1Skin, BuildingLevel1);
        Show(skin.SpawnerLevel2Skin, BuildingLevel2);
        Show(skin.TowerLevel0Skin, TowerLevel0);
        Show(skin.TowerLevel1Skin, TowerLevel1);
        Show(skin.TowerLevel2Skin, TowerLevel2);
        Show(skin.TowerLevel3Skin, TowerLevel3);
    }

    private void SetFighter(FighterSkin skin) => Show(skin.Skin, Fighter0, Fighter1, Fighter2);

    /// <summary>
    /// One palette covers spawners, towers and fighters, so a colour skin repaints every image the
    /// preview holds.
    /// </summary>
    private void SetColor(ColorSkin color)
    {
        var palette = color.Palette;
        Paint(palette.SpawnerLevel0, BuildingLevel0);
        Paint(palette.SpawnerLevel1, BuildingLevel1);
        Paint(palette.SpawnerLevel2, BuildingLevel2);
        Paint(palette.TowerLevel0, TowerLevel0);
        Paint(palette.TowerLevel1, TowerLevel1);
        Paint(palette.TowerLevel2, TowerLevel2);
        Paint(palette.TowerLevel3, TowerLevel3);
        Paint(palette.Fighter, Fighter0, Fighter1, Fighter2);
    }
}
