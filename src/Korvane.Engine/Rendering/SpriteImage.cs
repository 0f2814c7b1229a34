using System.Runtime.InteropServices;
using SkiaSharp;

namespace Korvane.Engine;

/// <summary>
/// A sprite turned into pixels at one scale. Its layers lie one under the other in a single image, so that a run of
/// two-layer sprites is still one batch.
/// </summary>
internal sealed class SpriteImage : IDisposable
{
    /// <summary>Clear pixels round each layer, which give a rotated sprite smooth edges.</summary>
    public const int Padding = 1;

    private readonly int _cellHeight;
    private readonly Color?[] _flatCentres;
    private SKImage _image;

    public SpriteImage(Sprite sprite, Material? material, Vector2 scale)
    {
        Scale = scale;
        Size = sprite.ArtSize * scale;
        var layers = sprite.Art.Layers;
        _cellHeight = (int)MathF.Ceiling(Size.Y) + (2 * Padding);
        var width = (int)MathF.Ceiling(Size.X) + (2 * Padding);
        using var bitmap = new SKBitmap(width, _cellHeight * layers.Length, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear();
            for (var layer = 0; layer < layers.Length; layer++)
            {
                canvas.Save();
                canvas.ClipRect(Cell(layer));
                canvas.Translate(Padding, Cell(layer).Top + Padding);
                canvas.Scale(scale.X, scale.Y);
                canvas.DrawPicture(layers[layer]);
                if (layer == 0 && material is not null)
                {
                    canvas.Scale(sprite.ArtSize.X, sprite.ArtSize.Y);
                    material.Apply(canvas);
                }

                canvas.Restore();
            }
        }

        _flatCentres = [.. layers.Select((_, layer) => sprite.HasBorder ? FindFlatCentre(bitmap, layer, sprite.Border) : null)];
        Bytes = bitmap.ByteCount;
        bitmap.SetImmutable();
        _image = SKImage.FromBitmap(bitmap);
    }

    /// <summary>Pixels to a unit of the SVG.</summary>
    public Vector2 Scale { get; }

    /// <summary>The size of one layer in pixels, without its padding.</summary>
    public Vector2 Size { get; }

    public int LayerCount => _flatCentres.Length;

    public int Bytes { get; }

    public long LastUse { get; set; }

    /// <summary>Where a layer lies in the image, with its padding.</summary>
    public SKRect Cell(int layer) => SKRect.Create(0f, layer * _cellHeight, Size.X + (2 * Padding), Size.Y + (2 * Padding));

    /// <summary>The colour of all that lies within the borders, if it is of one colour.</summary>
    public Color? FlatCentre(int layer) => _flatCentres[layer];

    /// <summary>
    /// The pixels, for a canvas of the given graphics context or of none. The first time that they are drawn on a graphics
    /// card they move into its memory and are kept only there, rather than once on each side.
    /// </summary>
    public SKImage ImageFor(GRContext? context)
    {
        var moved = context is not null && !_image.IsTextureBacked ? _image.ToTextureImage(context)
            : context is null && _image.IsTextureBacked ? _image.ToRasterImage(ensurePixelData: true)
            : null;
        if (moved is not null)
        {
            _image.Dispose();
            _image = moved;
        }

        return _image;
    }

    public void Dispose() => _image.Dispose();

    private Color? FindFlatCentre(SKBitmap bitmap, int layer, SpriteBorder border)
    {
        var origin = new Vector2(Padding, Cell(layer).Top + Padding);
        var min = origin + (new Vector2(border.Left, border.Top) * Scale);
        var max = origin + Size - (new Vector2(border.Right, border.Bottom) * Scale);
        var (left, top) = ((int)MathF.Ceiling(min.X), (int)MathF.Ceiling(min.Y));
        var pixels = MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());
        var first = pixels[(top * bitmap.Width) + left];
        for (var y = top; y < Math.Max(top + 1, (int)max.Y); y++)
        {
            if (pixels.Slice((y * bitmap.Width) + left, Math.Max(1, (int)max.X - left)).ContainsAnyExcept(first))
            {
                return null;
            }
        }

        return bitmap.GetPixel(left, top).ToColor();
    }
}
