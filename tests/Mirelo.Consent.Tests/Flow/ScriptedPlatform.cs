/*
 * Plays the platform's side of the consent flow: it notes the calls in order, answers an update at
 * once with UpdateError, and holds a form's callback until a test invokes it through Dismiss.
 */
namespace Mirelo.Consent.Tests;

/// <summary>A consent platform whose forms stay open until a test dismisses them.</summary>
internal sealed class ScriptedPlatform : IConsentPlatform
{
    /// <summary>
    /// Nothing in this class changes it, so a test sets it to play the user's answer.
    /// </summary>
    public ConsentStatus Status { get; set; }

    public ConsentError? UpdateError { get; set; }

    public List<string> Calls { get; } = [];

    public Action<ConsentError?>? Dismiss { get; private set; }

    public void UpdateConsentInformation(ConsentRequestParameters parameters, Action<ConsentError?> onUpdated)
    {
        Calls.Add(parameters.TagForUnderAgeOfConsent ? "update under age" : "update");
        onUpdated(UpdateError);
    }

    public void LoadAndShowConsentFormIfRequired(Action<ConsentError?> onDismissed) => Open("form", onDismissed);

    public void ShowPrivacyOptionsForm(Action<ConsentError?> onDismissed) => Open("options", onDismissed);

    private void Open(string form, Action<ConsentError?> onDismissed)
    {
        Calls.Add(form);
        // A later form replaces the callback, and invoking it doesn't clear it.
        Dismiss = onDismissed;
    }
}
