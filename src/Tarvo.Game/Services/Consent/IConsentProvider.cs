namespace _project.Tools.Consents;

/// <summary>Tells the services whether the player has decided about consent, and how.</summary>
public interface IConsentProvider
{
    /// <summary>Raised when the consent flow starts.</summary>
    event Action? Initialized;

    /// <summary>Raised once the flow has ended, which may be before any component has started.</summary>
    event Action<bool>? UserConsentChanged;

    bool IsInitialized { get; }

    bool IsNecessaryToWait { get; }

    bool HasUserConsentDecision { get; }

    bool HasUserConsent { get; }
}
