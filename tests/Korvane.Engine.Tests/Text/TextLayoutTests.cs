/*
 * Checks how text is broken, shrunk, cut, coloured and shaped, then how it is drawn. Most tests
 * read the glyphs of a TextLayout directly and need no host. LinesOf turns glyph positions back
 * into lines joined by bars, which makes a layout comparable with a string. The last two tests
 * draw through a Sketch on a headless host and redraw the same picture, to compare what a changed
 * and an unchanged layout cost or show.
 */
namespace Korvane.Engine.Tests;

public sealed class TextLayoutTests
{
    private static readonly TextStyle Wrapping = new() { Size = 10f, Wrap = true };

    /// <summary>
    /// Expected lines hold no spaces, and an empty line leaves nothing between the bars because it
    /// has no glyphs. A word wider than the box is split, with at least one letter to a line even
    /// at width 1. Angle brackets that form no known tag stay as text.
    /// </summary>
    [Theory]
    [InlineData("one two three", 45f, "onetwo|three")]
    [InlineData("a\n\nb", 45f, "a|b")]
    [InlineData("mmmmm", 30f, "mmm|mm")]
    [InlineData("mm", 1f, "m|m")]
    [InlineData("เกมและโลก", 28f, "เกม|และ|โลก")]
    [InlineData("1<2 <b>", 99f, "1<2<b>")]
    [InlineData("אבג Tarvo", 99f, "אבגTarvo")]
    public void Text_runs_left_to_right_and_breaks_between_words_where_it_can(string text, float width, string lines)
    {
        var layout = new TextLayout(Wrapping) { Text = text, Box = new Vector2(width, 100f) };

        Assert.Equal(lines, LinesOf(layout));
    }

    [Fact]
    public void Text_shrinks_to_fit_rather_than_split_a_word_and_says_when_it_cannot()
    {
        var layout = new TextLayout(Wrapping with { Size = 100f, MinSize = 20f }) { Text = "Continue", Box = new(200f, 500f) };
        Assert.Equal((1, false), (layout.LineCount, layout.Overflows));
        // The width has to come close to the box's 200, so shrinking may not go further than
        // needed.
        Assert.InRange(layout.Size.X, 195f, 200.1f);

        // No size from 20 up fits a height of 10, so the text stays at its smallest size and
        // reports the overflow.
        layout.Box = new Vector2(200f, 10f);
        Assert.Equal((20f, true), (layout.FontSize, layout.Overflows));
    }

    [Fact]
    public void Cut_text_ends_in_an_ellipsis_inside_its_box()
    {
        // At size 10 a height of 25 holds two lines, so the third word is cut and the ellipsis
        // ends the second line.
        var style = Wrapping with { Overflow = TextOverflow.Ellipsis };

        Assert.Equal("one|two…", LinesOf(new TextLayout(style) { Text = "one two three", Box = new Vector2(30f, 25f) }));
    }

    [Fact]
    public void Tags_colour_their_span_and_place_sprites()
    {
        var coin = Content.Sprite("ui/coin");
        var layout = new TextLayout(new TextStyle { Sprites = [coin] })
        {
            Text = "a<color=white>b<color=#ff0000>c</color>d</color>e<sprite=0>",
        };

        var colors = layout.Glyphs.ToArray().Select(glyph => glyph.Color);
        // Tags themselves give no glyphs. The d is white again because a closing tag returns to
        // the colour around it, and null means that no tag sets a colour.
        Assert.Equal([null, Color.White, Color.Red, Color.White, null, null], colors);
        Assert.Same(coin, layout.Glyphs[^1].Sprite);
    }

    [Theory]
    [InlineData("default", "Tarvo Привет ﺔﺳﺎﻴﺳ םולש เกม हिन्दी", false)]
    [InlineData("arabic", "Tarvo, 12", false)]
    [InlineData("default", "日本", true)]
    public void Fallback_fonts_supply_what_they_can(string font, string text, bool isMissing) =>
        Assert.Equal(isMissing, new TextLayout(new TextStyle { Font = Content.Font(font) }) { Text = text }.HasMissingGlyphs);

    /// <summary>
    /// Three code points join into one glyph; without shaping there would be more.
    /// </summary>
    [Fact]
    public void Devanagari_is_shaped() => Assert.Equal(1, new TextLayout(Wrapping) { Text = "क्ष" }.Glyphs.Length);

    [Fact]
    public void A_changing_counter_is_laid_out_and_drawn_without_allocating()
    {
        using var host = new HeadlessHost();
        // All ten digits are laid out and drawn once before counting begins, so the digits used
        // later are not new to the renderer.
        var layout = new TextLayout(new TextStyle { Size = 900f, MinSize = 10f, Shadow = Color.Black }) { Text = "0123456789" };
        host.Add(new Sketch(painter => painter.DrawText(layout, new Rect(Vector2.Zero, Screen.Size), Color.Red)));
        using var picture = host.Capture(108);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var length = 4; length > 0; length--)
        {
            // A slice of the literal gives "1750", "175", "17" and "1" without making a string,
            // which would itself count as an allocation.
            layout.Text = "1750".AsSpan(0, length);
            picture.Redraw();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(Color.Red, picture[(Screen.Size / 2f) + new Vector2(20f, 0f)]);
    }

    [Fact]
    public void A_text_draws_the_same_glyph_by_glyph_as_from_its_own_runs_and_slides_by_whole_pixels()
    {
        using var host = new HeadlessHost();
        var layout = new TextLayout(new TextStyle { Size = 150f, Shadow = Color.Black }) { Text = "Win <color=#ffc93c>+25</color>!" };
        var left = 0f;
        host.Add(new Sketch(painter => painter.DrawText(layout, new Rect(left, 800f, 1080f, 300f), Color.White)));
        using var picture = host.Capture(540);
        var asChanged = PixelsOf(picture);

        picture.Redraw();
        var asHeld = PixelsOf(picture);
        // The draw callback reads this variable at each redraw. With 1080 units across 540 pixels,
        // 0.6 is 0.3 of a pixel, which rounds to no move at all.
        left = 0.6f;
        picture.Redraw();

        // The shadows of neighbouring letters, blurred one by one or together, may overlap a shade apart.
        Assert.Contains(Color.Hex("#ffc93c"), asChanged);
        Assert.True(Differ(asChanged, asHeld) <= 2f / 255f, $"{Differ(asChanged, asHeld) * 255f} shades apart");
        Assert.Equal(asHeld, PixelsOf(picture));
    }

    /// <summary>
    /// Reads 200 rows from row 380 down, around the text's box. The 540 has to equal the width of
    /// the capture: index 541 is the pixel at (1, 381).
    /// </summary>
    private static Color[] PixelsOf(Snapshot picture) =>
        [.. Enumerable.Range(0, 540 * 200).Select(i => picture.Pixel(i % 540, 380 + (i / 540)))];

    /// <summary>
    /// The largest difference in any one colour channel of any pixel; alpha is left out.
    /// </summary>
    private static float Differ(Color[] a, Color[] b) => a.Zip(b, (x, y) =>
        MathF.Max(MathF.Max(MathF.Abs(x.R - y.R), MathF.Abs(x.G - y.G)), MathF.Abs(x.B - y.B))).Max();

    /// <summary>
    /// Glyphs of one line share the same Y, and Y grows upwards, so the highest comes first.
    /// Sorting by X gives the order seen on screen rather than the order of the text.
    /// </summary>
    private static string LinesOf(TextLayout layout) => string.Join('|', layout.Glyphs.ToArray()
        .GroupBy(glyph => glyph.Position.Y)
        .OrderByDescending(line => line.Key)
        .Select(line => string.Concat(line.OrderBy(glyph => glyph.Position.X).Select(glyph => glyph.Character))));
}
