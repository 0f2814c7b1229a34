/*
 * Paints a spawner's layers when Setup calls Show. The numbering is one apart: BuildingL1 takes
 * the skin's level 0 and BuildingL3 its level 2.
 */
using Tarvo.Progression;

namespace Tarvo.Screens;

/// <summary>A spawner's layers.</summary>
public sealed class UIBuildingPreview : SkinPreview<BuildingSkin>
{
    public Image? BuildingL3 { get; init; }

    public Image? BuildingL2 { get; init; }

    public Image? BuildingL1 { get; init; }

    protected override void Show(BuildingSkin skin, ColorPalette palette)
    {
        Paint(BuildingL1, skin.SpawnerLevel0Skin, palette.SpawnerLevel0);
        Paint(BuildingL2, skin.SpawnerLevel1Skin, palette.SpawnerLevel1);
        Paint(BuildingL3, skin.SpawnerLevel2Skin, palette.SpawnerLevel2);
    }
}
