using System.Runtime.InteropServices;

namespace Korvane.Engine;

/// <summary>
/// A text set in a box, ready for <see cref="Painter.DrawText"/>. It is laid out again only when something has changed
/// and an answer is needed, and reuses its memory when it is.
/// </summary>
public sealed class TextLayout(TextStyle style)
{
    private const int SizeSearchSteps = 8;

    // A box made to the text's own measure must hold it despite rounding.
    private const float Slack = 1.0005f;

    private readonly List<char> _text = [];
    private readonly List<Glyph> _shaped = [];
    private readonly List<Glyph> _ellipsis = [];
    private readonly List<Glyph> _placed = [];
    private readonly List<TextLine> _lines = [];
    private TextStyle _style = style;
    private Vector2 _box = new(float.PositiveInfinity);
    private bool _isShaped;
    private Arrangement? _arrangement;
    private float _lineHeight;

    public TextStyle Style
    {
        get => _style;
        set
        {
            if (_style != value)
            {
                (_style, _isShaped, _arrangement) = (value, false, null);
            }
        }
    }

    /// <summary>The text with its tags. Setting it copies the characters.</summary>
    public ReadOnlySpan<char> Text
    {
        get => CollectionsMarshal.AsSpan(_text);
        set
        {
            if (!value.SequenceEqual(Text))
            {
                CollectionsMarshal.SetCount(_text, value.Length);
                value.CopyTo(CollectionsMarshal.AsSpan(_text));
                (_isShaped, _arrangement) = (false, null);
            }
        }
    }

    /// <summary>The room that the text has; boundless until it is set or the text is drawn.</summary>
    public Vector2 Box
    {
        get => _box;
        set
        {
            if (_box != value)
            {
                (_box, _arrangement) = (value, null);
            }
        }
    }

    /// <summary>The font size in use, after any shrinking.</summary>
    public float FontSize => Arranged.FontSize;

    /// <summary>The room that the whole text takes at that size.</summary>
    public Vector2 Size => Arranged.Size;

    public int LineCount => Arranged.LineCount;

    /// <summary>Whether the text is too wide or too tall for its box even at its smallest.</summary>
    public bool Overflows => !Holds(Size);

    /// <summary>Whether some character is in neither the font nor its fallbacks.</summary>
    public bool HasMissingGlyphs
    {
        get
        {
            Shape();
            return _shaped.Exists(glyph => glyph is { Typeface: not null, Id: 0 });
        }
    }

    /// <summary>What there is to draw, placed from the lower left corner of the box.</summary>
    internal ReadOnlySpan<Glyph> Glyphs
    {
        get
        {
            _ = Arranged;
            return CollectionsMarshal.AsSpan(_placed);
        }
    }

    /// <summary>Counts the times that the text has been laid out, so that what was drawn from it can tell when it is stale.</summary>
    internal int Arrangements { get; private set; }

    /// <summary>The glyphs as the painter last drew them.</summary>
    internal TextPicture Picture { get; } = new();

    private Arrangement Arranged => _arrangement ??= Arrange();

    private ReadOnlySpan<Glyph> Shaped => CollectionsMarshal.AsSpan(_shaped);

    /// <summary>The room that the text would take at its full size and unwrapped, whatever its box.</summary>
    public Vector2 Measure()
    {
        Shape();
        return BreakLines(_style.Size, float.PositiveInfinity, out _);
    }

    public override string ToString() => Text.ToString();

    private void Shape()
    {
        if (_isShaped)
        {
            return;
        }

        var font = _style.Font ?? Content.Font();
        TextShaper.Current.Shape(Text, font, _style.Sprites, _shaped);
        TextShaper.Current.Shape(_style.Overflow == TextOverflow.Ellipsis ? "…" : "", font, _style.Sprites, _ellipsis);
        _lineHeight = font.Primary.LineHeight;
        foreach (ref readonly var glyph in Shaped)
        {
            _lineHeight = MathF.Max(_lineHeight, glyph.Typeface?.LineHeight ?? 0f);
        }

        _isShaped = true;
    }

    private Arrangement Arrange()
    {
        Shape();
        var fontSize = ChooseFontSize();
        var size = BreakLines(fontSize, _box.X, out _);
        var arrangement = new Arrangement(fontSize, size, _lines.Count);
        Place(fontSize);
        Arrangements++;
        return arrangement;
    }

    private float ChooseFontSize()
    {
        var tooLarge = _style.Size;
        if (_style.MinSize is not { } best || best >= tooLarge || FitsAt(tooLarge))
        {
            return tooLarge;
        }

        for (var step = 0; step < SizeSearchSteps; step++)
        {
            var middle = (best + tooLarge) / 2f;
            (best, tooLarge) = FitsAt(middle) ? (middle, tooLarge) : (best, middle);
        }

        return best;
    }

    private bool FitsAt(float fontSize) => Holds(BreakLines(fontSize, _box.X, out var wordsAreWhole)) && wordsAreWhole;

    private bool Holds(Vector2 size) => size.X <= _box.X * Slack && size.Y <= _box.Y * Slack;

    private Vector2 BreakLines(float fontSize, float width, out bool wordsAreWhole)
    {
        wordsAreWhole = LineBreaker.Break(Shaped, _style.Wrap ? width * Slack / fontSize : float.PositiveInfinity, _lines);
        var widest = 0f;
        foreach (var line in _lines)
        {
            widest = MathF.Max(widest, line.Width);
        }

        return new Vector2(widest, HeightOf(_lines.Count)) * fontSize;
    }

    private float HeightOf(int lines) => lines == 0 ? 0f : _lineHeight * (1f + ((lines - 1) * _style.LineSpacing));

    private void Place(float fontSize)
    {
        _placed.Clear();
        var box = _box / fontSize;
        var cuts = _ellipsis.Count > 0;
        var count = _lines.Count;
        while (cuts && count > 1 && HeightOf(count) > box.Y * Slack)
        {
            count--;
        }

        var top = box.Y - ((box.Y - HeightOf(count)) * (int)_style.VerticalAlign / 2f);
        for (var i = 0; i < count; i++)
        {
            var line = _lines[i];
            var isCut = cuts && (line.Width > box.X * Slack || (i == count - 1 && count < _lines.Count));
            var ellipsis = isCut ? CollectionsMarshal.AsSpan(_ellipsis) : [];
            var ellipsisWidth = TextLine.Of(ellipsis, 0, ellipsis.Length).Width;
            while (isCut && line.End > line.Start && line.Width + ellipsisWidth > box.X)
            {
                line = TextLine.Of(Shaped, line.Start, line.End - 1);
            }

            var pen = new Vector2(
                (box.X - line.Width - ellipsisWidth) * (int)_style.Align / 2f,
                top - (i * _lineHeight * _style.LineSpacing) - ((_lineHeight + Glyph.CapHeight) / 2f));
            PlaceRun(Shaped[line.Start..line.End], ref pen, fontSize);
            PlaceRun(ellipsis, ref pen, fontSize);
        }
    }

    private void PlaceRun(ReadOnlySpan<Glyph> glyphs, ref Vector2 pen, float fontSize)
    {
        foreach (ref readonly var glyph in glyphs)
        {
            if (!glyph.IsBlank)
            {
                _placed.Add(glyph with { Position = (pen + glyph.Position) * fontSize });
            }

            pen.X += glyph.Advance;
        }
    }

    private readonly record struct Arrangement(float FontSize, Vector2 Size, int LineCount);
}
