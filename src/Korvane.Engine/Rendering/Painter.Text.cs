using SkiaSharp;

namespace Korvane.Engine;

public sealed partial class Painter
{
    private const float ShadowDrop = 0.06f;
    private const float ShadowBlur = 0.035f;

    private readonly SKPaint _shadow = new()
    {
        IsAntialias = true,
        MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, ShadowBlur * Typeface.DrawSize),
    };

    /// <summary>Lays the text out in the rectangle, if it is not so already, and draws it.</summary>
    public void DrawText(TextLayout text, Rect rect, Color color)
    {
        text.Box = rect.Size;
        var glyphs = text.Glyphs;
        var pixelSize = text.FontSize / PixelSize;
        if (glyphs.IsEmpty || color.A * Opacity <= 0f || !(pixelSize >= 1f))
        {
            return;
        }

        // Letters come in half-pixel sizes, so that a tween of scale reuses them. Their places stay exact.
        var unit = text.FontSize / Typeface.DrawSize * (MathF.Round(pixelSize * 2f) / 2f / pixelSize);
        var canvas = _surface.Under(new Matrix3x2(unit, 0f, 0f, -unit, rect.X, rect.Y) * ToPixels);
        if (text.Style.Shadow is { A: > 0f } shadow)
        {
            With(_shadow, shadow.WithAlpha(shadow.A * color.A));
            foreach (ref readonly var glyph in glyphs)
            {
                DrawGlyph(canvas, glyph, unit, ShadowDrop * Typeface.DrawSize, _shadow);
            }
        }

        foreach (ref readonly var glyph in glyphs)
        {
            DrawGlyph(canvas, glyph, unit, 0f, With(_fill, glyph.Color is { } own ? own.WithAlpha(own.A * color.A) : color));
        }

        foreach (ref readonly var glyph in glyphs)
        {
            if (glyph.Sprite is { } sprite)
            {
                var size = Glyph.SizeOf(sprite) * text.FontSize;
                DrawSprite(sprite, new Rect(rect.Min + glyph.Position, size), Color.White.WithAlpha(color.A));
            }
        }
    }

    private static void DrawGlyph(SKCanvas canvas, in Glyph glyph, float unit, float drop, SKPaint paint)
    {
        if (glyph.Typeface?.Picture(glyph.Id) is { } picture)
        {
            canvas.DrawText(picture, glyph.Position.X / unit, drop - (glyph.Position.Y / unit), paint);
        }
    }
}
