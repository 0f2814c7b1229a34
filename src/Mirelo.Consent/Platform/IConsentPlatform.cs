namespace Mirelo.Consent;

/// <summary>A consent-management platform. It answers each request once, on any thread, with an error or with none.</summary>
public interface IConsentPlatform
{
    /// <summary>Remembered from one launch to the next.</summary>
    ConsentStatus Status { get; }

    void UpdateConsentInformation(ConsentRequestParameters parameters, Action<ConsentError?> onUpdated);

    /// <summary>Answers when the form is dismissed, or without showing it when none is required.</summary>
    void LoadAndShowConsentFormIfRequired(Action<ConsentError?> onDismissed);

    void ShowPrivacyOptionsForm(Action<ConsentError?> onDismissed);
}
