/*
 * Walks the text from the front, and at each step takes a tag, a line break or tab, or the longest
 * run that one typeface can shape in one script. Runs go through a reused HarfBuzz buffer and come
 * out as glyphs measured in ems, so that one shaping serves every font size. The open colours and
 * the character before the current place carry over from run to run. Each thread has its own
 * shaper, because these are shared by its calls.
 */
using System.Text;
using HarfBuzzSharp;
using Buffer = HarfBuzzSharp.Buffer;

namespace Korvane.Engine;

/// <summary>Turns marked-up text into glyphs, left to right in the order given.</summary>
internal sealed class TextShaper
{
    private const float SpriteMargin = 0.06f;

    [ThreadStatic]
    private static TextShaper? _ofThread;

    private readonly Buffer _buffer = new();
    private readonly Stack<Color> _colors = new();
    private char _previous;

    public static TextShaper Current => _ofThread ??= new TextShaper();

    private Color? Color => _colors.TryPeek(out var color) ? color : null;

    public void Shape(ReadOnlySpan<char> text, Font font, IReadOnlyList<Sprite> sprites, List<Glyph> glyphs)
    {
        // The caller's list is replaced, not added to, and a colour left open by the last text
        // must not tint this one.
        glyphs.Clear();
        _colors.Clear();
        _previous = default;
        while (!text.IsEmpty)
        {
            var length = 1;
            if (TextTag.At(text, sprites) is { } tag)
            {
                Apply(tag, glyphs);
                length = tag.Length;
            }
            else if (text[0] is '\n' or '\t')
            {
                // A tab becomes a blank one em wide. Other control characters match no branch and
                // are skipped one at a time.
                glyphs.Add(text[0] == '\n' ? new Glyph { Character = '\n' } : new Glyph { Character = ' ', Advance = 1f });
                _previous = ' ';
            }
            else if (!char.IsControl(text[0]))
            {
                length = ShapeRun(text, font, glyphs);
            }

            text = text[length..];
        }
    }

    // Arabic and Hebrew arrive joined and in display order, so they are passed off as a script that needs no work.
    private static Script ScriptOf(Rune character) => character.Value switch
    {
        >= 0x0900 and <= 0x097f => Script.Devanagari,
        >= 0x0e00 and <= 0x0e7f => Script.Thai,
        _ => Script.Latin,
    };

    private void Apply(TextTag tag, List<Glyph> glyphs)
    {
        if (tag.Sprite is { } sprite)
        {
            var size = Glyph.SizeOf(sprite);
            // The margin is on both sides: a sprite 1 em wide advances by 1.12. It is centred on
            // the height of the capitals.
            glyphs.Add(new Glyph
            {
                Sprite = sprite,
                Break = LineBreaker.Between(_previous, default),
                Advance = size.X + (2f * SpriteMargin),
                Position = new Vector2(SpriteMargin, (Glyph.CapHeight - size.Y) / 2f),
            });
            _previous = default;
        }
        else if (tag.Color is { } color)
        {
            _colors.Push(color);
        }
        else
        {
            // A closing tag with nothing open does nothing.
            _colors.TryPop(out _);
        }
    }

    /// <summary>Shapes as much as has one typeface and one script, and answers how many characters that was.</summary>
    private int ShapeRun(ReadOnlySpan<char> text, Font font, List<Glyph> glyphs)
    {
        // The first character is taken unchecked, so a '<' that opens no tag is shaped as text and
        // the caller always moves on.
        Rune.DecodeFromUtf16(text, out var first, out var length);
        var (typeface, script) = (font.TypefaceFor(first), ScriptOf(first));
        while (length < text.Length && text[length] != '<' && !char.IsControl(text[length]))
        {
            Rune.DecodeFromUtf16(text[length..], out var next, out var size);
            // Joiners stay in the run whatever the typeface, since they affect how their
            // neighbours are shaped.
            var isJoiner = next.Value is 0x200c or 0x200d;
            if (!isJoiner && (font.TypefaceFor(next) != typeface || !ScriptOf(next).Equals(script)))
            {
                break;
            }

            length += size;
        }

        _buffer.ClearContents();
        _buffer.AddUtf16(text[..length]);
        _buffer.Direction = Direction.LeftToRight;
        _buffer.Script = script;
        typeface.Shape(_buffer);
        AddShaped(text, typeface, glyphs);
        // Set only after the glyphs are added, because the first of them still needs the character
        // before this run.
        _previous = text[length - 1];
        return length;
    }

    private void AddShaped(ReadOnlySpan<char> text, Typeface typeface, List<Glyph> glyphs)
    {
        var shapes = _buffer.GetGlyphInfoSpan();
        var places = _buffer.GetGlyphPositionSpan();
        for (var i = 0; i < shapes.Length; i++)
        {
            // A cluster is an index into the UTF-16 text. If "fi" becomes one glyph, the next
            // cluster is 2 and its break is judged against the i at 1. Further glyphs of the same
            // cluster never allow a break.
            var at = (int)shapes[i].Cluster;
            var startsCluster = i == 0 || shapes[i - 1].Cluster != at;
            glyphs.Add(new Glyph
            {
                Typeface = typeface,
                Id = (ushort)shapes[i].Codepoint,
                Color = Color,
                Character = text[at],
                Break = startsCluster ? LineBreaker.Between(at > 0 ? text[at - 1] : _previous, text[at]) : LineBreak.Never,
                Advance = places[i].XAdvance / typeface.UnitsPerEm,
                Position = new Vector2(places[i].XOffset, places[i].YOffset) / typeface.UnitsPerEm,
            });
        }
    }
}
