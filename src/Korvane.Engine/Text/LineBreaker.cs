namespace Korvane.Engine;

/// <summary>Finds where lines end.</summary>
internal static class LineBreaker
{
    /// <summary>
    /// Thai has no blanks between words, so it breaks where its spelling shows the edge of a syllable: before a vowel
    /// that is written first, and after one that always comes last.
    /// </summary>
    public static LineBreak Between(char before, char after) => (before, after) switch
    {
        (_, ' ' or '\n') => LineBreak.Never,
        (' ' or '\u200b', _) => LineBreak.Allowed,
        ('-', _) when char.IsLetter(after) => LineBreak.Allowed,
        ( >= 'เ' and <= 'ไ', _) or (_, 'ะ' or 'า' or 'ำ' or 'ๅ' or 'ๆ' or 'ฯ') => LineBreak.Never,
        ( >= 'ก' and <= '๛', >= 'เ' and <= 'ไ') or ('ะ' or 'ำ' or 'ๆ', >= 'ก' and <= 'ฮ') => LineBreak.Allowed,
        _ => LineBreak.LastResort,
    };

    /// <summary>Fills <paramref name="lines"/> for a width in ems, and answers whether every word stayed whole.</summary>
    public static bool Break(ReadOnlySpan<Glyph> glyphs, float width, List<TextLine> lines)
    {
        lines.Clear();
        var wordsAreWhole = true;
        var (start, allowed, lastResort, pen) = (0, 0, 0, 0f);
        for (var i = 0; i < glyphs.Length; i++)
        {
            ref readonly var glyph = ref glyphs[i];
            allowed = glyph.Break == LineBreak.Allowed ? i : allowed;
            lastResort = glyph.Break == LineBreak.Never ? lastResort : i;
            pen += glyph.Advance;

            var isFull = pen > width && !glyph.IsBlank && lastResort > start;
            if (isFull || glyph.Character == '\n')
            {
                var end = !isFull ? i + 1 : allowed > start ? allowed : lastResort;
                wordsAreWhole &= !isFull || allowed > start;
                lines.Add(TextLine.Of(glyphs, start, end));
                (start, allowed, lastResort, pen, i) = (end, end, end, 0f, end - 1);
            }
        }

        if (!glyphs.IsEmpty)
        {
            lines.Add(TextLine.Of(glyphs, start, glyphs.Length));
        }

        return wordsAreWhole;
    }
}
