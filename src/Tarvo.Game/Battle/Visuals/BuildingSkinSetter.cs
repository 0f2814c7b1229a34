/*
 * Gives a building's spawner and tower layers the sprites and palettes of one side, and recolours
 * its range ring. SelectSkin reads the outfit once and passes each layer to the inherited Dress.
 * It can be called again with another side, since it overwrites what was set before.
 */
namespace Tarvo.Battle;

/// <summary>Dresses every layer of a building, and its range ring, for a side.</summary>
public sealed class BuildingSkinSetter : SkinSetter
{
    public required SpriteRenderer SpawnerLevel0 { get; init; }

    public required SpriteRenderer SpawnerLevel1 { get; init; }

    public required SpriteRenderer SpawnerLevel2 { get; init; }

    public required SpriteRenderer TowerLevel0 { get; init; }

    public required SpriteRenderer TowerLevel1 { get; init; }

    public required SpriteRenderer TowerLevel2 { get; init; }

    public required SpriteRenderer TowerLevel3 { get; init; }

    public required SpriteRenderer Radius { get; init; }

    public void SelectSkin(PlayerType side)
    {
        // Throws before any layer has changed if the side lacks a building skin, a fighter skin or
        // a colour, though the fighter skin isn't used here.
        var (skin, _, palette) = _skinManager.OutfitOf(side);
        Dress(SpawnerLevel0, skin.SpawnerLevel0Skin, palette.SpawnerLevel0);
        Dress(SpawnerLevel1, skin.SpawnerLevel1Skin, palette.SpawnerLevel1);
        Dress(SpawnerLevel2, skin.SpawnerLevel2Skin, palette.SpawnerLevel2);
        Dress(TowerLevel0, skin.TowerLevel0Skin, palette.TowerLevel0);
        Dress(TowerLevel1, skin.TowerLevel1Skin, palette.TowerLevel1);
        Dress(TowerLevel2, skin.TowerLevel2Skin, palette.TowerLevel2);
        Dress(TowerLevel3, skin.TowerLevel3Skin, palette.TowerLevel3);
        // The ring keeps its own sprite and takes just the palette.
        SetColor(Radius, palette.TowerRadius);
    }
}
