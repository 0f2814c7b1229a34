/*
 * Compares the whole text that Alert.Wrapped returns with the expected one, so that a misplaced
 * break, a lost character or a sign left unreplaced fails the test.
 */
namespace Tarvo.Desktop.Tests;

public sealed class AlertTests
{
    /// <summary>
    /// The third case shows the limit of 60: "/tmp/" and 55 letters fill one line, and the word's
    /// other 15 letters and full stop go on the next.
    /// </summary>
    [Theory]
    [InlineData("The save can't be read. Remove it.", "The save can't be read. Remove it.")]
    [InlineData(
        "The data folder ~/.local/share/Tarvo can't be used: it is read-only. Make it writable, then start the game again.",
        "The data folder ~/.local/share/Tarvo can't be used: it is\nread-only. Make it writable, then start the game again.")]
    [InlineData("In /tmp/{70}.\nMove it away.", "In\n/tmp/{55}\n{15}.\nMove it away.")]
    [InlineData("The folder ~/…/Tarvo is full.", "The folder ~/.../Tarvo is full.")]
    public void A_box_breaks_its_text_into_lines_that_fit_a_small_display_long_words_too_in_marks_that_its_font_has(
        string message, string lines)
    {
        static string Filled(string text) => text
            .Replace("{70}", new string('a', 70)).Replace("{55}", new string('a', 55)).Replace("{15}", new string('a', 15));

        Assert.Equal(Filled(lines), Alert.Wrapped(Filled(message)));
    }
}
