/*
 * Pairs each of four optional layer images with the sprite and paint of its own tower level, from
 * 3 down to 0, so image, sprite and paint must share a number.
 */
using Tarvo.Progression;

namespace Tarvo.Screens;

/// <summary>A tower's layers.</summary>
public sealed class UITowerPreview : SkinPreview<BuildingSkin>
{
    public Image? TowerL3 { get; init; }

    public Image? TowerL2 { get; init; }

    public Image? TowerL1 { get; init; }

    public Image? TowerL0 { get; init; }

    protected override void Show(BuildingSkin skin, ColorPalette palette)
    {
        Paint(TowerL3, skin.TowerLevel3Skin, palette.TowerLevel3);
        Paint(TowerL2, skin.TowerLevel2Skin, palette.TowerLevel2);
        Paint(TowerL1, skin.TowerLevel1Skin, palette.TowerLevel1);
        Paint(TowerL0, skin.TowerLevel0Skin, palette.TowerLevel0);
    }
}
