namespace Korvane.Engine;

/// <summary>A run of glyphs on one baseline, and its width in ems.</summary>
internal readonly record struct TextLine(int Start, int End, float Width)
{
    /// <summary>The line over a range of glyphs, less the blanks at its end.</summary>
    public static TextLine Of(ReadOnlySpan<Glyph> glyphs, int start, int end)
    {
        while (end > start && glyphs[end - 1].IsBlank)
        {
            end--;
        }

        var width = 0f;
        foreach (ref readonly var glyph in glyphs[start..end])
        {
            width += glyph.Advance;
        }

        return new TextLine(start, end, width);
    }
}
