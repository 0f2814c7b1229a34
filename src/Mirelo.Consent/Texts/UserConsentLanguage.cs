using System.Text.Json.Serialization;

namespace Mirelo.Consent;

/// <summary>The consent window's texts in one language. They read the same wherever the window is opened from.</summary>
public sealed record UserConsentLanguage
{
    public const string PlaceholderCompany = "<companyname>";
    public const string ArabicIso = "ar";
    public const string ThaiIso = "th";
    public const string HebrewIso = "iw-IL";
    public const string HindiIso = "hi";

    /// <summary>From this length on, a company name gets a line of its own.</summary>
    internal const int LongCompanyName = 12;

    private const char Tah = '\u0637';

    // Already in display order.
    private const string HebrewDescription =
        "ינא ,וז היצקילפאב שומיש ידי לע\n"
        + "שומישה יאנתל יתמכסה תא עיבמ\n"
        + "רשאמו Mirelo Games לש\n"
        + ".תויטרפה תוינידמ תא יתארקש";

    public required string LanguageIso { get; init; }

    [JsonPropertyName("header")]
    public required string GDPRHeader { get; init; }

    [JsonPropertyName("description")]
    public required string GDPRDescription { get; init; }

    [JsonPropertyName("termsButton")]
    public required string GDPRTermsButton { get; init; }

    [JsonPropertyName("privacyButton")]
    public required string GDPRPrivacyButton { get; init; }

    [JsonPropertyName("acceptButton")]
    public required string GDPRAcceptButton { get; init; }

    /// <summary>Says that a link could not be opened; the address follows it on a line of its own.</summary>
    [JsonPropertyName("linkNotOpened")]
    public required string LinkNotOpened { get; init; }

    public bool IsArabic() => LanguageIso == ArabicIso;

    public bool IsHebrew() => LanguageIso == HebrewIso;

    public bool IsHindi() => LanguageIso == HindiIso;

    public bool IsThai() => LanguageIso == ThaiIso;

    /// <summary>A text in display order cannot be wrapped: its lines would come out last first.</summary>
    public bool GoesOverflow() => IsArabic() || IsHebrew();

    /// <summary>Whether a code names this language, whatever its country.</summary>
    public bool FallbackIso(string iso) => iso.Split('-')[0] == LanguageIso.Split('-')[0];

    public string Header(bool fromSettings) => ForDisplay(GDPRHeader);

    public string Accept(bool fromSettings) => ForDisplay(GDPRAcceptButton);

    public string Terms(bool fromSettings) => ForDisplay(GDPRTermsButton);

    public string Privacy(bool fromSettings) => ForDisplay(GDPRPrivacyButton);

    public string NotOpened() => ForDisplay(LinkNotOpened);

    public string Description(string companyName, bool fromSettings)
    {
        if (IsHebrew())
        {
            return HebrewDescription.Replace("Mirelo Games", companyName);
        }

        var text = GDPRDescription.Replace(PlaceholderCompany, companyName);
        return IsArabic() ? BreakArabicLines(ArabicShaper.ShapeRightToLeft(text), companyName) : text.Trim();
    }

    private static string BreakArabicLines(string text, string companyName)
    {
        if (companyName.Length > 0)
        {
            text = BreakBefore(text, companyName[0]);
        }

        if (companyName.Length >= LongCompanyName && text.LastIndexOf(companyName[^1]) is >= 0 and var nameEnd)
        {
            text = text.Insert(nameEnd + 1, "\n");
        }

        // In display order the sentence begins at the right, so the last piece is the first line.
        var lines = BreakBefore(text, Tah).Replace(PlaceholderCompany, companyName).Split('\n');
        return string.Concat(Enumerable.Reverse(lines).Select(line => line + "\n"));
    }

    /// <summary>Breaks ahead of the blank that precedes an anchor, unless the anchor is missing or begins the text.</summary>
    private static string BreakBefore(string text, char anchor) =>
        text.IndexOf(anchor) is > 0 and var index ? text.Insert(index - 1, "\n") : text;

    private string ForDisplay(string text) =>
        IsArabic() ? ArabicShaper.Shape(text) : IsHebrew() ? TextRtlConverter.SwitchRTL(text) : text.Trim();
}
