/*
 * Grants consent without asking, raising the same two events as a real flow: Initialize runs it if
 * the config says so, and otherwise it waits for a call to Run.
 */
namespace _project.Tools.Consents;

/// <summary>A provider for builds that ask nothing: it grants consent as soon as it runs.</summary>
public sealed class EmptyConsentManager(ConsentConfig config) : IConsentProvider, IStartupService
{
    private readonly ConsentConfig _config = config;
    private bool _isInitialized;
    private bool _hasUserConsentDecision;
    private bool _consentWasAccepted;

    public event Action? Initialized;

    public event Action<bool>? UserConsentChanged;

    public bool IsInitialized => _isInitialized;

    public bool IsNecessaryToWait => _config.IsNecessaryToWaitConsent && !_consentWasAccepted;

    public bool HasUserConsentDecision => _hasUserConsentDecision;

    public bool HasUserConsent => _consentWasAccepted;

    public bool ConsentWasAccepted => _consentWasAccepted;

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
            MarkAsInitialized();
            // Both flags are set before UserConsentChanged, so its listeners read the granted
            // state; listeners of Initialized are called earlier and still see no decision.
            _hasUserConsentDecision = true;
            _consentWasAccepted = true;
            UserConsentChanged?.Invoke(true);
        }
    }

    public void MarkAsInitialized()
    {
        _isInitialized = true;
        Initialized?.Invoke();
    }
}
