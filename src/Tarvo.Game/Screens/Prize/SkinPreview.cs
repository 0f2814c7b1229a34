using Korvane.SkinSystem;
using Tarvo.Progression;

namespace Tarvo.Screens;

/// <summary>A few images that show one skin in one side's plain colours. Any of them may be left out.</summary>
public abstract class SkinPreview<TSkin> : Component
    where TSkin : Skin
{
    [Inject] private readonly SkinSystem _skinSystem = null!;

    /// <summary>Without a colour, the one that the player wears.</summary>
    public void Setup(TSkin skin, ColorSkin? color) => Show(skin, (color ?? _skinSystem.GetCurrent<ColorSkin>()).Palette);

    /// <summary>Shows the skin that the player wears.</summary>
    public void SetupCurrent(ColorSkin? color) => Setup(_skinSystem.GetCurrent<TSkin>(), color);

    protected static void Paint(Image? image, Sprite sprite, Palette paint)
    {
        image?.Sprite = sprite;
        image?.Color = paint.Color;
    }

    protected abstract void Show(TSkin skin, ColorPalette palette);
}
