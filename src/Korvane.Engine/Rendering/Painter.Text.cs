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
        var canvas = _surface.Under(OnWholePixels(new Matrix3x2(unit, 0f, 0f, -unit, rect.X, rect.Y) * ToPixels));
        var runs = text.Picture.Of(text, unit);
        var letters = runs.IsEmpty ? glyphs : [];
        if (text.Style.Shadow is { A: > 0f } shadow)
        {
            const float Drop = ShadowDrop * Typeface.DrawSize;
            With(_shadow, shadow.WithAlpha(shadow.A * color.A));
            DrawRuns(canvas, runs, Drop, _shadow, null);
            DrawGlyphs(canvas, letters, unit, Drop, _shadow, null);
        }

        DrawRuns(canvas, runs, 0f, _fill, color);
        DrawGlyphs(canvas, letters, unit, 0f, _fill, color);
        foreach (ref readonly var glyph in glyphs)
        {
            if (glyph.Sprite is { } sprite)
            {
                var size = Glyph.SizeOf(sprite) * text.FontSize;
                DrawSprite(sprite, new Rect(rect.Min + glyph.Position, size), Color.White.WithAlpha(color.A));
            }
        }
    }

    private static Color Tint(Color? own, Color color) => own is { } tag ? tag.WithAlpha(tag.A * color.A) : color;

    /// <summary>Draws runs in their own colours, or in the paint's colour if the text's is not given.</summary>
    private void DrawRuns(SKCanvas canvas, ReadOnlySpan<TextPicture.Run> runs, float drop, SKPaint paint, Color? color)
    {
        foreach (var run in runs)
        {
            canvas.DrawText(run.Blob, 0f, drop, color is { } text ? With(paint, Tint(run.Color, text)) : paint);
        }
    }

    /// <summary>Draws glyphs one by one, as <see cref="DrawRuns"/> does runs.</summary>
    private void DrawGlyphs(SKCanvas canvas, ReadOnlySpan<Glyph> glyphs, float unit, float drop, SKPaint paint, Color? color)
    {
        foreach (ref readonly var glyph in glyphs)
        {
            if (glyph.Typeface?.Picture(glyph.Id) is { } picture)
            {
                var painted = color is { } text ? With(paint, Tint(glyph.Color, text)) : paint;
                canvas.DrawText(picture, glyph.Position.X / unit, drop - (glyph.Position.Y / unit), painted);
            }
        }
    }

    /// <summary>
    /// Moves text that is not turned onto whole pixels. Skia keeps one drawing of a text for each fraction of a pixel
    /// that it starts at, so a label that slides would otherwise add another in every frame.
    /// </summary>
    private static Matrix3x2 OnWholePixels(Matrix3x2 toPixels)
    {
        const float Turn = 1e-4f;
        if (MathF.Abs(toPixels.M12) + MathF.Abs(toPixels.M21) <= Turn * (MathF.Abs(toPixels.M11) + MathF.Abs(toPixels.M22)))
        {
            (toPixels.M31, toPixels.M32) = (MathF.Round(toPixels.M31), MathF.Round(toPixels.M32));
        }

        return toPixels;
    }
}
