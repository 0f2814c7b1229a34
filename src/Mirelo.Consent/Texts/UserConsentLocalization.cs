/*
 * Holds the current language code and hands out that language's texts, ready for the window. Load
 * reads them from the content and selects the device's language, or English when there is no entry
 * for it. The text getters look the entry up again on each call, so SetLanguage takes effect with
 * the next one.
 */
namespace Mirelo.Consent;

/// <summary>The consent window's texts in every language, handed out in the device's.</summary>
public sealed class UserConsentLocalization : IValidated
{
    public const string EnglishIso = "en-US";
    public const string Path = $"config/{UserConsentManager.GDPRLocalizationFileName}.json";

    private const int LongButtonText = 18;

    private string _currentLanguage = EnglishIso;
    private int _currentLanguageIndex;

    /// <summary>In the order in which they are tried.</summary>
    public required IReadOnlyList<UserConsentLanguage> Localizations { get; init; }

    public string CurrentLanguage => _currentLanguage;

    /// <summary>The entry chosen on loading; <see cref="SetLanguage"/> leaves it alone.</summary>
    public int CurrentLanguageIndex => _currentLanguageIndex;

    public static UserConsentLocalization Load()
    {
        var texts = Content.Load<UserConsentLocalization>(Path);
        texts.ChooseDeviceLanguage();
        return texts;
    }

    /// <summary>
    /// Asks the device again on each call; SetLanguage has no influence on it.
    /// </summary>
    public string GetLanguageIso() => DeviceLanguage.Read();

    public string GetCurrentLanguage() => GetLanguageIso();

    public void SetLanguage(string languageIso) => _currentLanguage = languageIso.ToLowerInvariant();

    /// <summary>
    /// Throws for an unknown code given to SetLanguage, since only the device's language falls back
    /// to English.
    /// </summary>
    public UserConsentLanguage GetLocalization() =>
        Find(_currentLanguage) ?? throw new InvalidOperationException(ConsentLog.Prefix + MissingLanguageMessage());

    public bool GetIsHindi() => GetLocalization().IsHindi();

    public bool GetIsThai() => GetLocalization().IsThai();

    public bool IsOverflowRequired() => GetLocalization().GoesOverflow();

    public string GetGDPRHeaderLocalized(bool fromSettings) => GetLocalization().Header(fromSettings);

    public string GetGDPRDescriptionLocalized(string companyName, bool fromSettings) =>
        GetLocalization().Description(companyName, fromSettings);

    public string GetAcceptText(bool fromSettings) => GetLocalization().Accept(fromSettings).Trim();

    public string GetGDPRTermsButtonTextLocalized(bool forceNotNative) => BreakIfLong(GetLocalization().Terms(forceNotNative));

    public string GetGDPRPrivacyButtonTextLocalized(bool forceNotNative) =>
        BreakIfLong(GetLocalization().Privacy(forceNotNative));

    public string GetLinkNotOpenedTextLocalized() => GetLocalization().NotOpened();

    public void Validate(ContentFaults faults)
    {
        faults.RequireUnique(Localizations.Select(language => language.LanguageIso), "localizations", "languageIso");
        // ChooseDeviceLanguage falls back to English, and without an entry for it GetLocalization
        // would throw during loading.
        faults.Require(Find(EnglishIso) is not null, "localizations", "must include English");
    }

    internal void ChooseDeviceLanguage()
    {
        _currentLanguage = GetLanguageIso();
        if (Find(_currentLanguage) is null)
        {
            // Logged before the fallback, because the message contains the code that was not
            // found.
            ConsentLog.Error(MissingLanguageMessage());
            _currentLanguage = EnglishIso;
        }

        _currentLanguageIndex = Localizations.ToList().IndexOf(GetLocalization());
    }

    /// <summary>
    /// Splits a text of 18 characters or more at its last blank, so that a button shows two lines:
    /// "Terms and Conditions" becomes "Terms and" above "Conditions". A long text without a blank
    /// stays on one line.
    /// </summary>
    private static string BreakIfLong(string text)
    {
        if (text.Length < LongButtonText)
        {
            return text.Trim();
        }

        var blank = text.LastIndexOf(' ');
        return blank < 0 ? text : $"{text[..blank]}\n{text[(blank + 1)..]}".Trim();
    }

    private string MissingLanguageMessage() => $"Can't find language with iso {_currentLanguage}!";

    /// <summary>
    /// An exact match wins over one by language alone. For "pt-br" an entry "pt-BR" is taken first,
    /// and otherwise the first entry in list order whose code begins with the part "pt". Null means
    /// that neither exists.
    /// </summary>
    private UserConsentLanguage? Find(string iso) =>
        Localizations.FirstOrDefault(language => language.LanguageIso.ToLowerInvariant() == iso)
        ?? Localizations.FirstOrDefault(language => language.FallbackIso(iso));
}
