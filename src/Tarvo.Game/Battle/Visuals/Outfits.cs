using Tarvo.Progression;

namespace Tarvo.Battle;

/// <summary>Reads a side's skins where all three have to be there: once a level exists, every side has been dressed.</summary>
internal static class Outfits
{
    public static (BuildingSkin Building, FighterSkin Fighter, ColorPalette Palette) OutfitOf(
        this SkinManager skins, PlayerType side) =>
        skins.GetSkinByPlayer(side) is { Building: { } building, Fighter: { } fighter, Color: { } color }
            ? (building, fighter, color.Palette)
            : throw new InvalidOperationException($"No skins have been chosen for {side}.");
}
