using System.Buffers;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Korvane.Engine;

/// <summary>
/// A laid-out text as one text blob for each colour that its tags give. Skia keeps what it has drawn of a blob for as
/// long as the blob lives and finds it again faster than the glyphs of many texts, so a text that holds still gets blobs
/// of its own. One that has just changed is drawn glyph by glyph, so that a number changing every frame makes nothing.
/// </summary>
internal sealed class TextPicture
{
    private readonly List<Run> _runs = [];
    private (int Arrangement, float Unit) _built = (-1, 0f);
    private (int Arrangement, float Unit) _seen = (-1, 0f);

    /// <summary>
    /// The runs of a text whose glyphs are drawn at the given local units to a unit of the font; none while it is still
    /// new at that size.
    /// </summary>
    public ReadOnlySpan<Run> Of(TextLayout text, float unit)
    {
        var glyphs = text.Glyphs;
        var drawing = (text.Arrangements, unit);
        if (drawing != _built && drawing == _seen)
        {
            Build(glyphs, unit);
            _built = drawing;
        }
        else if (drawing != _built)
        {
            Release();
            _seen = drawing;
        }

        return CollectionsMarshal.AsSpan(_runs);
    }

    private void Release()
    {
        foreach (var run in _runs)
        {
            run.Blob.Dispose();
        }

        _runs.Clear();
        _built = (-1, 0f);
    }

    private void Build(ReadOnlySpan<Glyph> glyphs, float unit)
    {
        Release();
        var ids = ArrayPool<ushort>.Shared.Rent(glyphs.Length);
        var places = ArrayPool<SKPoint>.Shared.Rent(glyphs.Length);
        using var builder = new SKTextBlobBuilder();
        for (var first = 0; first < glyphs.Length; first++)
        {
            var color = glyphs[first].Color;
            if (glyphs[first].Typeface is null || _runs.Exists(run => run.Color == color))
            {
                continue;
            }

            // Every glyph of this colour, in runs of one typeface.
            var (typeface, count) = (glyphs[first].Typeface!, 0);
            for (var i = first; i < glyphs.Length; i++)
            {
                ref readonly var glyph = ref glyphs[i];
                if (glyph.Typeface is not { } face || glyph.Color != color)
                {
                    continue;
                }

                if (face != typeface)
                {
                    builder.AddPositionedRun(ids.AsSpan(0, count), typeface.Font, places.AsSpan(0, count));
                    (typeface, count) = (face, 0);
                }

                (ids[count], places[count]) = (glyph.Id, new SKPoint(glyph.Position.X / unit, -glyph.Position.Y / unit));
                count++;
            }

            builder.AddPositionedRun(ids.AsSpan(0, count), typeface.Font, places.AsSpan(0, count));
            if (builder.Build() is { } blob)
            {
                _runs.Add(new Run(color, blob));
            }
        }

        ArrayPool<ushort>.Shared.Return(ids);
        ArrayPool<SKPoint>.Shared.Return(places);
    }

    /// <summary>Glyphs drawn in one colour: that of their tag, or the text's own where they have none.</summary>
    public readonly record struct Run(Color? Color, SKTextBlob Blob);
}
