using SkiaSharp;

namespace Korvane.Engine;

public sealed partial class Painter
{
    private const float Padding = SpriteImage.Padding;

    /// <summary>Stretches a sprite over a rectangle. With a material, only the tint's alpha counts.</summary>
    public void DrawSprite(Sprite sprite, Rect rect, Color tint, Material? material = null)
    {
        var toPixels = ToPixels;
        if (ImageFor(sprite, material, tint, toPixels, rect.Size / sprite.ArtSize) is not { } image)
        {
            return;
        }

        var texel = rect.Size / image.Size;
        var place = new Matrix3x2(texel.X, 0f, 0f, -texel.Y, rect.X - (Padding * texel.X), rect.Top + (Padding * texel.Y));
        for (var layer = 0; layer < image.LayerCount; layer++)
        {
            var pixels = image.ImageFor(_surface.Context);
            _surface.DrawPiece(pixels, image.Cell(layer), place * toPixels, Faded(LayerTint(layer, tint, material)));
        }
    }

    /// <summary>
    /// Stretches only what lies between a sprite's borders. These are drawn at <paramref name="borderScale"/> local units
    /// to a unit of the SVG, or smaller where the rectangle has no room for them.
    /// </summary>
    public void DrawSliced(Sprite sprite, Rect rect, Color tint, Material? material = null, float borderScale = 1f)
    {
        if (!sprite.HasBorder)
        {
            DrawSprite(sprite, rect, tint, material);
            return;
        }

        var border = sprite.Border;
        var fit = MathF.Min(borderScale, MathF.Min(rect.Width / border.Horizontal, rect.Height / border.Vertical));
        var stretch = rect.Size / sprite.ArtSize;
        var scale = new Vector2(border.Horizontal > 0f ? fit : stretch.X, border.Vertical > 0f ? fit : stretch.Y);
        var toPixels = ToPixels;
        if (!(fit > 0f) || ImageFor(sprite, material, tint, toPixels, scale) is not { } image)
        {
            return;
        }

        var columns = new SliceAxis(border.Left, border.Right, image.Size.X, image.Scale.X, rect.Width, scale.X);
        var rows = new SliceAxis(border.Top, border.Bottom, image.Size.Y, image.Scale.Y, rect.Height, scale.Y);
        var fromTopLeft = new Matrix3x2(1f, 0f, 0f, -1f, rect.X, rect.Top) * toPixels;
        for (var layer = 0; layer < image.LayerCount; layer++)
        {
            DrawSlices(image, layer, columns, rows, fromTopLeft, LayerTint(layer, tint, material));
        }
    }

    private static Color LayerTint(int layer, Color tint, Material? material) =>
        layer == 0 && material is null ? tint : Color.White.WithAlpha(tint.A);

    /// <summary>The pixels for a sprite at the given local units to a unit of its SVG; none if it would not show.</summary>
    private SpriteImage? ImageFor(Sprite sprite, Material? material, Color tint, in Matrix3x2 toPixels, Vector2 scale)
    {
        var density = new Vector2(toPixels.X.Length(), toPixels.Y.Length());
        var pixels = Vector2.Abs(scale) * density;
        var shows = tint.A * Opacity > 0f && float.IsNormal(pixels.X * pixels.Y);
        return shows ? SpriteImageCache.Shared.Get(sprite, material, pixels) : null;
    }

    private void DrawSlices(
        SpriteImage image, int layer, in SliceAxis columns, in SliceAxis rows, in Matrix3x2 toPixels, Color tint)
    {
        for (var slice = 0; slice < 9; slice++)
        {
            var (x, y) = (columns[slice % 3], rows[slice / 3]);
            if (x.Length <= 0f || y.Length <= 0f)
            {
                continue;
            }

            // A plain fill costs a fraction of a blended texture where there is no graphics card.
            if (slice == 4 && image.FlatCentre(layer) is { } flat)
            {
                _surface.Under(toPixels).DrawRect(x.Start, y.Start, x.Length, y.Length, With(_hardFill, flat * tint));
                continue;
            }

            var piece = SKRect.Create(x.SourceStart, image.Cell(layer).Top + y.SourceStart, x.SourceLength, y.SourceLength);
            var place = new Matrix3x2(x.Length / piece.Width, 0f, 0f, y.Length / piece.Height, x.Start, y.Start);
            _surface.DrawPiece(image.ImageFor(_surface.Context), piece, place * toPixels, Faded(tint));
        }
    }
}
