using System.Text;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Korvane.Engine;

/// <summary>One font file, open for shaping and for drawing. It lives as long as the process.</summary>
internal sealed class Typeface
{
    /// <summary>The size at which glyphs are kept; a matrix brings them to any other without loss.</summary>
    public const float DrawSize = 64f;

    private readonly SKFont _font;
    private readonly HarfBuzzSharp.Font _shaper;
    private readonly SKTextBlob?[] _pictures;

    public Typeface(string file, byte[] bytes, float lineHeight)
    {
        using var data = SKData.CreateCopy(bytes);
        var typeface = SKTypeface.FromData(data) ?? throw new ContentException(file, "", "is not a font");
        using var blob = typeface.OpenStream().ToHarfBuzzBlob();
        using var face = new HarfBuzzSharp.Face(blob, 0);
        _shaper = new HarfBuzzSharp.Font(face);
        _font = new SKFont(typeface, DrawSize) { Subpixel = true, Hinting = SKFontHinting.None, Edging = SKFontEdging.Antialias };
        _pictures = new SKTextBlob?[typeface.GlyphCount];
        UnitsPerEm = face.UnitsPerEm;
        LineHeight = lineHeight;
    }

    public float UnitsPerEm { get; }

    /// <summary>The font at <see cref="DrawSize"/>, as text is drawn.</summary>
    public SKFont Font => _font;

    public float LineHeight { get; }

    public bool Has(Rune character) => _shaper.TryGetGlyph(character.Value, out _);

    public void Shape(HarfBuzzSharp.Buffer buffer) => _shaper.Shape(buffer);

    /// <summary>One glyph, ready to draw, shared by every text that has it, so that a text that changes makes nothing.</summary>
    public SKTextBlob? Picture(ushort glyph) => _pictures[glyph] ??= Build(glyph);

    private SKTextBlob? Build(ushort glyph)
    {
        using var builder = new SKTextBlobBuilder();
        builder.AddPositionedRun([glyph], _font, [SKPoint.Empty]);
        return builder.Build();
    }
}
