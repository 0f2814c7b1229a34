/*
 * Checks by table how a locale is picked from environment variables and which addresses resolve to
 * something that may be opened; the two tests share no state.
 */
namespace Tarvo.Desktop.Tests;

public sealed class DesktopPlatformTests
{
    /// <summary>
    /// An empty LC_ALL counts as unset, so LANG decides, but C.UTF-8 counts as a choice: it gives
    /// en_US although LANG says de_DE.
    /// </summary>
    [Theory]
    [InlineData(null, "pt_BR.UTF-8", "pt", "BR")]
    [InlineData("he_IL.UTF-8", "pt_BR", "iw", "IL")]
    [InlineData("", "de_DE@euro", "de", "DE")]
    [InlineData("C.UTF-8", "de_DE", "en", "US")]
    [InlineData(null, "th", "th", "")]
    [InlineData(null, null, "fr", "CA")]
    public void The_locale_follows_LC_ALL_then_LANG_then_the_system(string? all, string? lang, string language, string country)
    {
        var variables = new Dictionary<string, string?> { ["LC_ALL"] = all, ["LANG"] = lang };

        Assert.Equal(new Locale(language, country), SystemLocale.Choose(variables.GetValueOrDefault, () => "fr_CA"));
    }

    [Theory]
    [InlineData("https://example.org/a b", "https://example.org/a%20b")]
    [InlineData("pages/terms.html", "file:.*/content/pages/terms.html")]
    [InlineData("pages/missing.html", null)]
    [InlineData("pages/run.sh", null)]
    [InlineData("../outside.html", null)]
    [InlineData("file:///etc/passwd", null)]
    [InlineData("/etc/passwd", null)]
    [InlineData("javascript:alert(1)", null)]
    [InlineData("", null)]
    public void Only_web_addresses_and_shipped_pages_are_opened(string address, string? expected)
    {
        using var game = new TempFolder();
        // run.sh and outside.html do exist, so their refusal can't be put down to a missing file.
        Array.ForEach(["content/pages/terms.html", "content/pages/run.sh", "outside.html"], file => game.Write(file, ""));
        using var content = Content.Use(game["content"]);

        // A pattern is matched because the temporary folder's path varies; null on either side
        // becomes the word refused.
        Assert.Matches($"^{expected ?? "refused"}$", Links.Resolve(address) ?? "refused");
    }
}
