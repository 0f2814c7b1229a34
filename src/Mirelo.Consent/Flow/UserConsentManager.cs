/*
 * Gathers the user's consent and reports it through HasUserConsent. Host must be set before
 * Instance is first read, because building the manager reads it. HandleGdpr loads the stored
 * answer, shows the package's window if there was none, waits until it is accepted, then runs the
 * platform flow and the callback. The answer is kept in Prefs under one key and mirrored in a
 * field, and StoreAnswer changes both together. The settings entry points open the same window
 * read-only.
 */
namespace Mirelo.Consent;

/// <summary>Asks for consent at launch: first in the package's own window, once, and then through the consent platform.</summary>
public sealed partial class UserConsentManager
{
    public const string GDPRSettingsFileName = "UserConsentSettings";
    public const string GDPRLocalizationFileName = "UserConsentLocalization";

    private const string ConsentKey = "cons";

    public static readonly Version ManagerVersion = new(4, 0, 10);

    private static readonly bool release = false;
    private static UserConsentManager? instance;
    private static ConsentHost? _host;

    private readonly NetworkStatusProvider _networkStatusProvider;
    private readonly UserConsentSettings _userConsentSettings;
    private readonly UserConsentLocalization _userConsentLocalization;
    /// <summary>
    /// Tests only whether the key exists, so a stored -1 counts as answered too. It is read once,
    /// when the manager is built, and an answer given later does not change it.
    /// </summary>
    private readonly bool _noAnsweredBefore = !Prefs.HasKey(ConsentKey);
    private bool _hasUserConsent;

    /// <summary>
    /// The manager and its host are dropped together, so that the next Instance cannot be built on
    /// the host of the previous run.
    /// </summary>
    static UserConsentManager() => ProcessState.OnReset(() =>
    {
        instance?._networkStatusProvider.Dispose();
        (instance, _host) = (null, null);
    });

    internal UserConsentManager(UserConsentSettings settings, NetworkStatusProvider network)
    {
        _networkStatusProvider = network;
        _userConsentSettings = settings;
        _userConsentLocalization = UserConsentLocalization.Load();

        // While release is false, Build is printed as a candidate number: 4.0.10 is logged as
        // 4.0rc10.
        var version = ManagerVersion.ToString(2) + (release ? "" : $"rc{ManagerVersion.Build}");
        ConsentLog.Info($"{version} version initialized!\nGDPR answer was received: {!_noAnsweredBefore}.");
    }

    public static UserConsentManager Instance => instance ??= Create();

    public static ConsentHost Host
    {
        get => _host ?? throw new InvalidOperationException($"{ConsentLog.Prefix}The application has set no host.");
        set => _host = value;
    }

    /// <summary>
    /// Stays false until the launch flow has loaded a stored consent or SetConsent has been called,
    /// even if the platform has granted its part.
    /// </summary>
    public bool HasUserConsent => _hasUserConsent && CMPGranted;

    /// <summary>As things stood at launch.</summary>
    public bool NoAnsweredBefore => _noAnsweredBefore;

    /// <summary>Starts the launch flow. When there is nothing to ask, it has ended by the time this returns.</summary>
    public void HandleGdpr(Action onConfirmed) => MainThread.Forget(RunLaunchFlow(onConfirmed));

    public void ShowGdprFromSettings() => ShowGdprScreen(null, ignoreConsent: true);

    /// <summary>
    /// The language stays selected for later windows as well. A code that matches no entry makes
    /// ShowGdprScreen throw.
    /// </summary>
    public void ShowGdprWithoutConsentWithLanguage(string languageIso)
    {
        _userConsentLocalization.SetLanguage(languageIso);
        ShowGdprScreen(null, ignoreConsent: true);
    }

    /// <param name="ignoreConsent">Makes the window read-only: accepting only closes it.</param>
    public void ShowGdprScreen(Action? onConfirmed, bool ignoreConsent)
    {
        var (settings, texts) = (_userConsentSettings, _userConsentLocalization);

        // Filled as a draft, so that a failure cannot leave an empty window blocking the screen.
        var window = settings.PopupTemplate.Draft();
        window.Initialize(
            OnAccept,
            texts.GetGDPRHeaderLocalized(ignoreConsent),
            texts.GetGDPRDescriptionLocalized(settings.CompanyName, ignoreConsent),
            texts.GetGDPRTermsButtonTextLocalized(forceNotNative: false),
            texts.GetGDPRPrivacyButtonTextLocalized(forceNotNative: false),
            settings.TermsLink,
            settings.PrivacyLink,
            texts.GetAcceptText(ignoreConsent),
            texts.GetIsHindi(),
            texts.IsOverflowRequired(),
            texts.GetIsThai(),
            settings.CompanyName,
            settings.CompanyLogo,
            settings.VantleLogo,
            texts.GetLanguageIso(),
            texts.GetLinkNotOpenedTextLocalized());
        if (onConfirmed is not null)
        {
            window.AddOnClickListener(onConfirmed);
        }

        window.SceneObject.KeepAcrossLoads();

        void OnAccept()
        {
            // A read-only window stores nothing, so looking at it from the settings cannot bring
            // back a consent that was removed.
            if (!ignoreConsent)
            {
                SetConsent();
            }

            window.SceneObject.Destroy();
        }
    }

    public void SetConsent() => StoreAnswer(1);

    /// <summary>
    /// Stores -1 instead of deleting the key, so the next launch finds an answer and does not open
    /// the window again, while HasUserConsent stays false.
    /// </summary>
    public void RemoveGDPRConsent() => StoreAnswer(-1);

    private static UserConsentManager Create()
    {
        ConsentLog.Info("CMP flow is enabled in settings.");
        var settings = UserConsentSettings.Load();
        var network = new NetworkStatusProvider(Host.ConnectivityAddress ?? settings.ConnectivityAddress);
        return new UserConsentManager(settings, network);
    }

    private async Task RunLaunchFlow(Action onConfirmed)
    {
        _hasUserConsent = Prefs.GetInt(ConsentKey) > 0;
        if (_noAnsweredBefore)
        {
            // Accepting the window only sets this flag. The wait below holds the platform flow
            // back until then, so that its form cannot appear over the open window.
            var isConfirmed = false;
            ShowGdprScreen(() => isConfirmed = true, ignoreConsent: false);
            await MainThread.Until(() => isConfirmed);
        }

        await RunPlatformFlow();
        // Runs however the platform flow ended, whether switched off, offline or answered with an
        // error, so the caller has to read HasUserConsent for the result.
        onConfirmed();
    }

    /// <summary>
    /// A positive answer means consent. The field is updated as well, so HasUserConsent changes
    /// without another launch.
    /// </summary>
    private void StoreAnswer(int answer)
    {
        Prefs.SetInt(ConsentKey, answer);
        Prefs.Save();
        _hasUserConsent = answer > 0;
    }
}
