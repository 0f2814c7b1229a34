/*
 * Pairs the shared skin traits with one palette, taken whole at construction.
 */
namespace Tarvo.Progression;

/// <summary>A side's colours.</summary>
public sealed class ColorSkin(SkinTraits traits, ColorPalette palette) : TarvoSkin(traits)
{
    public override SkinType SkinType { get; set; } = SkinType.Color;

    public ColorPalette Palette { get; } = palette;
}
