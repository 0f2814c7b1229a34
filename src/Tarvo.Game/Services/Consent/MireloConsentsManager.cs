/*
 * Starts the consent package's flow, from Initialize or by a direct call to Run, and keeps an
 * acceptance in the preferences. The package calls OnConsentConfirmed when the flow ends, which
 * records the decision and tells the listeners.
 */
using Korvane.Extensions;
using Mirelo.Consent;

namespace _project.Tools.Consents;

/// <summary>Runs the consent package's flow once a launch and reports how it ended.</summary>
public sealed class MireloConsentsManager(ConsentConfig config) : IConsentProvider, IStartupService
{
    private readonly ConsentConfig _config = config;
    private bool _isInitialized;

    public event Action? Initialized;

    public event Action<bool>? UserConsentChanged;

    public bool IsInitialized => _isInitialized;

    /// <summary>
    /// An acceptance stored by an earlier launch ends the wait before this launch's flow has run.
    /// </summary>
    public bool IsNecessaryToWait => _config.IsNecessaryToWaitConsent && !ConsentWasAccepted;

    public bool HasUserConsentDecision { get; private set; }

    public bool HasUserConsent => UserConsentManager.Instance.HasUserConsent;

    public bool ConsentWasAccepted
    {
        get => PrefsExtensions.GetBool(PrefsKeys.privacy_accepted);
        private set => PrefsExtensions.SetBool(PrefsKeys.privacy_accepted, value);
    }

    public void Initialize()
    {
        if (_config.IsAutoRun)
        {
            Run();
        }
    }

    public void Run()
    {
        if (!_isInitialized)
        {
            // Marked first, so that Initialized comes before UserConsentChanged even if the
            // package answers at once, and a repeated Run is ignored.
            MarkAsInitialized();
            UserConsentManager.Instance.HandleGdpr(OnConsentConfirmed);
        }
    }

    public void MarkAsInitialized()
    {
        _isInitialized = true;
        Initialized?.Invoke();
    }

    private void OnConsentConfirmed()
    {
        HasUserConsentDecision = true;
        var consent = HasUserConsent;
        if (consent)
        {
            // Only acceptance is written; a refusal leaves the stored value as it was.
            ConsentWasAccepted = true;
        }

        UserConsentChanged?.Invoke(consent);
    }

    private static class PrefsKeys
    {
        public const string privacy_accepted = "privacy_accepted";
    }
}
