/*
 * Gives three optional images the same sprite and the same fighter paint, so that one fighter skin
 * is seen as a group in the palette's colours.
 */
using Tarvo.Progression;

namespace Tarvo.Screens;

/// <summary>Three fighters.</summary>
public sealed class UIFightersPreview : SkinPreview<FighterSkin>
{
    public Image? Fighter1 { get; init; }

    public Image? Fighter2 { get; init; }

    public Image? Fighter3 { get; init; }

    protected override void Show(FighterSkin skin, ColorPalette palette)
    {
        Paint(Fighter1, skin.Skin, palette.Fighter);
        Paint(Fighter2, skin.Skin, palette.Fighter);
        Paint(Fighter3, skin.Skin, palette.Fighter);
    }
}
