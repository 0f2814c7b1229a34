using System.Text.Json.Serialization;

namespace Mirelo.Consent;

/// <summary>The package's switches, links and logos.</summary>
public sealed record UserConsentSettings : IValidated
{
    public const string GDPRSettingsFileName = UserConsentManager.GDPRSettingsFileName;
    public const string GDPRSettingsDefaultsFileName = "UserConsentDefaultSettings";
    public const string UserConsentCMPDefine = "CMP_FLOW";
    public const string Path = $"config/{GDPRSettingsFileName}.json";

    [JsonPropertyName("isCmpEnabled")]
    public bool CmpEnabled { get; init; }

    [JsonPropertyName("ignoreCMPDate")]
    public bool AlwaysIgnoreCmpDate { get; init; }

    /// <summary>Whether the platform flow runs even on a clock that stands before its start date.</summary>
    [JsonIgnore]
    public bool IgnoreCmpDate => AlwaysIgnoreCmpDate || App.IsDevelopmentBuild;

    public bool IsUnderAgeOfConsent { get; init; }

    /// <summary>Any address that answers a HEAD request with success.</summary>
    public required Uri ConnectivityAddress { get; init; }

    /// <summary>An http(s) address, or the path of a page in the content.</summary>
    public string TermsLink { get; init; } = "";

    /// <inheritdoc cref="TermsLink"/>
    public string PrivacyLink { get; init; } = "";

    public string CompanyName { get; init; } = "";

    public Sprite? CompanyLogo { get; init; }

    public Sprite? VantleLogo { get; init; }

    /// <summary>The window is composed in code, so it comes from the <see cref="ConsentHost"/> rather than the file.</summary>
    [JsonIgnore]
    public Template<GDPRWindowController> PopupTemplate => UserConsentManager.Host.PopupTemplate;

    public static UserConsentSettings Load() => Content.Exists(Path)
        ? Content.Load<UserConsentSettings>(Path)
        : throw new InvalidOperationException($"{ConsentLog.Prefix}Can't find User Consent Settings under Resources folder!");

    public void Validate(ContentFaults faults)
    {
        const string badLink = "must be an http(s) address or a page in the content";
        faults.Require(IsWebAddress(ConnectivityAddress.OriginalString), "connectivityAddress", "must be an http(s) address");
        faults.Require(IsLink(TermsLink), "termsLink", badLink);
        faults.Require(IsLink(PrivacyLink), "privacyLink", badLink);
    }

    private static bool IsLink(string link) => link.Length == 0 || IsWebAddress(link) || Content.Exists(link);

    private static bool IsWebAddress(string link) =>
        Uri.TryCreate(link, UriKind.Absolute, out var address) && address.Scheme is "http" or "https";
}
