/*
 * Checks ArabicShaper, which swaps letters for their joined forms and puts the text in display
 * order: Shape for short texts, ShapeRightToLeft for running text.
 */
namespace Mirelo.Consent.Tests;

public sealed class ArabicShaperTests
{
    /// <summary>
    /// Expected texts start with the leftmost sign. In باب the last letter therefore comes first,
    /// and it keeps its plain code because the alef before it doesn't join onward.
    /// </summary>
    [Theory]
    [InlineData("بيت", "\uFE96\uFEF4\uFE91")]
    [InlineData("باب", "\u0628\uFE8E\uFE91")]
    [InlineData("سلام", "\u0645\uFEFC\uFEB3")]
    [InlineData("لأن", "\u0646\uFEF7")]
    [InlineData("شيء", "\u0621\uFEF2\uFEB7")]
    [InlineData("غَدٌ", "\uFEAA\uFECF")]
    [InlineData("و (12)", "(\u0661\u0662) \u0648")]
    [InlineData("و Studio 42 د", "\u062F Studio 42 \u0648")]
    public void Short_texts_are_joined_and_put_in_display_order(string typed, string shown) =>
        Assert.Equal(shown, ArabicShaper.Shape(typed));

    /// <summary>
    /// Shape drops the vowel marks of this same word and turns a lone 12 into Arabic digits; here
    /// the marks and the digits stay.
    /// </summary>
    [Fact]
    public void Running_text_keeps_its_lines_and_each_vowel_mark_behind_its_letter() =>
        Assert.Equal("\uFEAA\u064C\uFECF\u064E\n12 \u0648", ArabicShaper.ShapeRightToLeft("غَدٌ\nو 12"));
}
