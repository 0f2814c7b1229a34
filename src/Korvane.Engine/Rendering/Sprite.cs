using SkiaSharp;

namespace Korvane.Engine;

/// <summary>
/// A vector picture from content/art, with its pivot at its centre. A tint multiplies its colours, except those of a
/// top-level group with the id "untinted", which is drawn over the rest as it is.
/// </summary>
public sealed class Sprite
{
    /// <summary>How many units of an SVG make one world unit.</summary>
    public const float ArtUnitsPerWorldUnit = 100f;

    internal Sprite(string name, SvgArt art) => (Name, Art) = (name, art);

    public string Name { get; }

    /// <summary>The size of the SVG's view box.</summary>
    public Vector2 ArtSize => Art.Size;

    /// <summary>The natural size in world units.</summary>
    public Vector2 Size => Art.Size / ArtUnitsPerWorldUnit;

    public SpriteBorder Border => Art.Border;

    public bool HasBorder => Border != default;

    internal SvgArt Art { get; }

    /// <summary>Decodes the picture now, on any thread, instead of when it is first drawn.</summary>
    public void Prepare() => _ = Art.Layers;

    /// <summary>Draws the picture, untinted, into a bitmap of its own for use outside the engine, on any thread.</summary>
    public SKBitmap ToBitmap(int width, int height)
    {
        var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Scale(width / ArtSize.X, height / ArtSize.Y);
        Array.ForEach(Art.Layers, layer => canvas.DrawPicture(layer));
        return bitmap;
    }

    public override string ToString() => Name;
}
