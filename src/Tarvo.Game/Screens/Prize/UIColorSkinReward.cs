/*
 * Fills two rows with the skins the player wears, the old row in the worn colour and the new row
 * in the offered one.
 */
using Tarvo.Progression;

namespace Tarvo.Screens;

/// <summary>Presents a colour skin: what the player wears, before and after.</summary>
public sealed class UIColorSkinReward : Component
{
    public required UIBuildingPreview BuildingPreviewOld { get; init; }

    public required UITowerPreview TowerPreviewOld { get; init; }

    public required UIFightersPreview FightersPreviewOld { get; init; }

    public required UIBuildingPreview BuildingPreviewNew { get; init; }

    public required UITowerPreview TowerPreviewNew { get; init; }

    public required UIFightersPreview FightersPreviewNew { get; init; }

    public void Setup(ColorSkin colorSkin)
    {
        // Null is resolved to the worn colour during this call, so putting the new skin on
        // beforehand would make both rows alike.
        BuildingPreviewOld.SetupCurrent(null);
        TowerPreviewOld.SetupCurrent(null);
        FightersPreviewOld.SetupCurrent(null);
        BuildingPreviewNew.SetupCurrent(colorSkin);
        TowerPreviewNew.SetupCurrent(colorSkin);
        FightersPreviewNew.SetupCurrent(colorSkin);
    }
}
