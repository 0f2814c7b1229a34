/*
 * Checks how UserConsentLocalization picks a language for the device and how UserConsentLanguage
 * lays out its texts. Language makes an entry with one text in all the fields it fills, and Choose
 * puts such entries in a localization and runs the choice. The locales come from the headless
 * platform, so a test sets them before it calls Choose.
 */
namespace Mirelo.Consent.Tests;

public sealed class UserConsentLocalizationTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// For pt with AO there is no exact entry, so pt-PT, listed ahead of pt-BR, is taken without an
    /// error. BR-x still finds pt-BR. Where no entry shares the language, English is used and the
    /// wanted code is logged, which is empty when the device gives no locale.
    /// </summary>
    [Theory]
    [InlineData("pt", "BR", "pt-BR")]
    [InlineData("pt", "AO", "pt-PT")]
    [InlineData("pt", "", "pt-PT")]
    [InlineData("pt", "BR-x", "pt-BR")]
    [InlineData("iw", "IL", "iw-IL")]
    [InlineData("ja", "JP", "en-US", "Can't find language with iso ja-jp!")]
    [InlineData(null, "", "en-US", "Can't find language with iso !")]
    public void The_language_is_the_exact_match_then_any_country_then_english(
        string? language,
        string country,
        string chosen,
        string? error = null)
    {
        _host.Platform.DefaultLocale = language is null ? null : new Locale(language, country);
        var texts = Choose(Language("pt-PT"), Language("pt-BR"), Language("iw-IL"), Language("en-US"));
        Assert.Equal(chosen, texts.GetLocalization().LanguageIso);
        Assert.Equal(chosen, texts.Localizations[texts.CurrentLanguageIndex].LanguageIso);
        Assert.Equal(error is null ? [] : ["[Mirelo User Consent Manager] " + error], _host.Log.Errors);
    }

    /// <summary>
    /// The level is the number after API-: 23 keeps the default locale, de-DE, and 24 switches to
    /// the preferred one, fr-FR. A description without a level, or with nothing after the dash,
    /// counts as too low and logs no error.
    /// </summary>
    [Theory]
    [InlineData("Android OS 6 / API-23 (x)", "de-de")]
    [InlineData("Android OS 7 / API-24 (x)", "fr-fr")]
    [InlineData("Linux 6.1", "de-de")]
    [InlineData("api-", "de-de")]
    public void Only_a_system_of_level_24_or_above_is_asked_for_its_preferred_locale(string system, string iso)
    {
        (_host.Platform.Kind, _host.Platform.SystemDescription) = (PlatformKind.Android, system);
        (_host.Platform.DefaultLocale, _host.Platform.PreferredLocale) = (new("de", "DE"), new("fr", "FR"));
        Assert.Equal(iso, Choose(Language("de"), Language("fr")).CurrentLanguage);
        Assert.Empty(_host.Log.Errors);
    }

    /// <summary>
    /// The first text has 19 characters but 17 once trimmed, so it stays whole. The second has
    /// exactly 18 and breaks. The third has 19 but no blank to break at.
    /// </summary>
    [Theory]
    [InlineData(" Our own terms now ", "Our own terms now")]
    [InlineData("Our own terms here", "Our own terms\nhere")]
    [InlineData("Nutzungsbedingungen", "Nutzungsbedingungen")]
    public void A_button_text_of_18_characters_breaks_at_its_last_blank(string text, string shown)
    {
        var texts = Choose(Language("en-US", text));
        Assert.Equal(shown, texts.GetGDPRTermsButtonTextLocalized(false));
        Assert.Equal(shown, texts.GetGDPRPrivacyButtonTextLocalized(false));
    }

    // Letters that stand alone keep their codes, so these texts show only the order and the breaks.
    [Theory]
    [InlineData("ا ط د <companyname> و", "Acme", "ط ا|Acme د|و")]
    [InlineData("ا ط د <companyname> و", "Mirelo Games", "ط ا|د|Mirelo Games|و")]
    [InlineData("د <companyname>", "Acme", "Acme د")]
    [InlineData("د ط", "Acme Studios Two", "ط د")]
    [InlineData("د <companyname>", "", "د")]
    public void The_arabic_description_breaks_at_the_anchors_that_it_has(string description, string company, string lines)
    {
        var shown = Language("ar", description).Description(company, false);
        // A bar stands for a line break, and the empty entry at the end for the break that closes
        // the description. Acme shares a line with the letter before it, while the longer Mirelo
        // Games gets a line to itself.
        Assert.Equal([.. lines.Split('|'), ""], shown.Split('\n').Select(line => line.Trim()));
    }

    [Fact]
    public void Hebrew_is_reversed_and_has_its_own_description()
    {
        var hebrew = Language("iw-IL", "אב  גד!");
        Assert.Equal("!דג  בא", hebrew.Header(false));
        // This line isn't in the text given to Language. The company name keeps its own letter
        // order inside the reversed line.
        Assert.Equal("רשאמו Acme לש", hebrew.Description("Acme", false).Split('\n')[2]);
    }

    private static UserConsentLocalization Choose(params UserConsentLanguage[] languages)
    {
        var texts = new UserConsentLocalization { Localizations = languages };
        texts.ChooseDeviceLanguage();
        return texts;
    }

    private static UserConsentLanguage Language(string iso, string text = "") => new()
    {
        LanguageIso = iso,
        GDPRHeader = text,
        GDPRDescription = text,
        GDPRTermsButton = text,
        GDPRPrivacyButton = text,
        GDPRAcceptButton = text,
        LinkNotOpened = text,
    };
}
