/*
 * Checks how GDPRWindowController.Initialize adapts fonts, sizes, wrapping and blocks to Hindi,
 * Thai and right-to-left languages. Show drafts a BareWindow and initializes it with one text in
 * several places, so a test names just the flags it is about and then reads the labels.
 */
namespace Mirelo.Consent.Tests;

public sealed class GDPRWindowControllerTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData("Unicode", "भारत")]
    [InlineData("KrutiDev", "Hkkjr")]
    public void Hindi_is_converted_only_for_a_font_that_declares_the_legacy_encoding(string encoding, string shown)
    {
        var root = Directory.CreateTempSubdirectory();
        var fonts = root.CreateSubdirectory("fonts").FullName;
        // One font file serves all three names, so the declared encoding is the sole difference
        // between the two rows.
        File.Copy(Path.Combine(Content.Root, "fonts/Nunito-Black.ttf"), Path.Combine(fonts, "a.ttf"));
        File.WriteAllText(Path.Combine(fonts, "fonts.json"), $$"""
            { "fonts": [
              { "name": "default", "file": "a.ttf" },
              { "name": "thai", "file": "a.ttf" },
              { "name": "devanagari", "file": "a.ttf", "encoding": "{{encoding}}" } ] }
            """);
        // The window has to be drafted inside this block, because Draft looks up its fonts in the
        // content that is current at that moment.
        using (Content.Use(root.FullName))
        {
            var window = Show("भारत", isHindi: true);
            // Borrows the header's style, and with it the font, after Initialize has run. The step
            // then gives the new component its turn to convert its label.
            var glyph = _host.Add(new hindiGlyph(new Label("भारत", window.HeaderTextView.Style)));
            _host.Step();
            Label[] labels = [window.HeaderTextView, window.TermsTextView, window.PrivacyTextView, window.AcceptTextView];
            Assert.All([.. labels, glyph.hindiText], label => Assert.Equal(shown, label.Text));
        }

        root.Delete(recursive: true);
    }

    /// <summary>
    /// The names state their own lengths: 11 characters still fit the short block, and 12 need the
    /// long one.
    /// </summary>
    [Theory]
    [InlineData("Eleven char", false)]
    [InlineData("Twelve chars", true)]
    public void Hindi_shows_the_company_in_the_block_for_its_length_instead_of_the_description(string company, bool isLong)
    {
        var window = Show("text", isHindi: true, company: company);
        var block = window.HindiBlockController;
        Assert.Equal((!isLong, isLong), (block.ShortCompanyNameBlock.IsActiveSelf, block.LongCompanyNameBlock.IsActiveSelf));
        Assert.Equal(company, (isLong ? block.LongCompanyNameTextView : block.ShortCompanyNameTextView).Text);
        Assert.False(window.GdprTextView.SceneObject.IsActiveSelf);
    }

    [Fact]
    public void Thai_has_its_own_sizes_and_right_to_left_text_is_not_wrapped()
    {
        var thai = Show("text", isThai: true);
        // Drafted labels wrap and have size 100 with a minimum of 10, so the sizes 60 and 80, the
        // missing minimum and the wrapping switched off further down must come from Initialize.
        var description = thai.GdprTextView.Style;
        Assert.Equal(("thai", 60f, true), (description.Font!.Name, description.Size, description.Wrap));
        Assert.Equal((80f, null), (thai.TermsTextView.Style.Size, thai.TermsTextView.Style.MinSize));
        Assert.False(thai.VantleImage.SceneObject.IsActiveSelf);
        Assert.False(Show("text", goesOverflow: true).GdprTextView.Style.Wrap);
    }

    private static GDPRWindowController Show(
        string text,
        bool isHindi = false,
        bool goesOverflow = false,
        bool isThai = false,
        string company = "")
    {
        var window = BareWindow.Draft();
        // The arguments go by position, with runs of strings and flags that the compiler can't
        // tell apart, so check their order whenever Initialize changes. The callback is empty
        // because no test here accepts the window.
        window.Initialize(
            () => { }, text, text, text, text, "", "", text, isHindi, goesOverflow, isThai, company, null, null, "", text);
        return window;
    }
}
