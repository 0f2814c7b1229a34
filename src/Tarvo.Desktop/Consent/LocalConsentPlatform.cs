/*
 * Asks whether advertisements may be personalised and keeps the status and the choice under two
 * preference keys. UpdateConsentInformation settles whether the question is due, and
 * LoadAndShowConsentFormIfRequired then asks it or answers at once. ShowPrivacyOptionsForm opens
 * the same question whatever the status. Both share one form at a time, and Dismiss ends it by
 * answering the waiting callbacks with no error.
 */
using Mirelo.Consent;
using Tarvo.Screens;

namespace Tarvo.Desktop;

/// <summary>A consent platform on this computer: it asks one question, and keeps the answer among the preferences.</summary>
public sealed class LocalConsentPlatform : IConsentPlatform
{
    private const string StatusKey = "local_consent_status";
    private const string ChoiceKey = "local_consent_personalisation";

    private const string Question = "May advertisements be personalised?\n\n"
        + "This version shows only its own tips and sends nothing about you, whichever you choose.";

    private View? _form;
    private Action<ConsentError?>? _onDismissed;

    /// <summary>What the player chose. The status only says that a choice was made.</summary>
    public static bool AllowsPersonalisation => Prefs.GetInt(ChoiceKey) == 1;

    public ConsentStatus Status
    {
        // A stored number that names no status is read as Unknown.
        get => (ConsentStatus)Prefs.GetInt(StatusKey) is var status && Enum.IsDefined(status) ? status : ConsentStatus.Unknown;
        private set => Prefs.SetInt(StatusKey, (int)value);
    }

    public void UpdateConsentInformation(ConsentRequestParameters parameters, Action<ConsentError?> onUpdated)
    {
        // A choice once made is kept, so the player is not asked again. Any other status is worked
        // out afresh from the age tag.
        if (Status != ConsentStatus.Obtained)
        {
            Status = parameters.TagForUnderAgeOfConsent ? ConsentStatus.NotRequired : ConsentStatus.Required;
        }

        onUpdated(null);
    }

    public void LoadAndShowConsentFormIfRequired(Action<ConsentError?> onDismissed)
    {
        // Unknown does not open the form either, so UpdateConsentInformation has to run first.
        if (Status == ConsentStatus.Required)
        {
            ShowForm("ConsentForm", "Your choice", "You can change this in the settings.", onDismissed);
        }
        else
        {
            onDismissed(null);
        }
    }

    public void ShowPrivacyOptionsForm(Action<ConsentError?> onDismissed)
    {
        // The stored choice counts only once the status is Obtained; before that, a missing answer
        // would read as a refusal.
        var state = Status != ConsentStatus.Obtained ? "not chosen yet" : AllowsPersonalisation ? "allowed" : "not allowed";
        ShowForm("PrivacyOptions", "Privacy options", $"At present: {state}", onDismissed, canBeClosed: true);
    }

    /// <summary>A request that comes while a form is up is answered by that form.</summary>
    private void ShowForm(string name, string title, string note, Action<ConsentError?> onDismissed, bool canBeClosed = false)
    {
        // Joined before the check below, so that a later request is answered too, though its own
        // title, note and close button are dropped.
        _onDismissed += onDismissed;
        if (_form is not null)
        {
            return;
        }

        _form = Ui.Dialog(name, title, 940f, 1180f);
        var sheet = _form.Add(Ui.Panel(Theme.Cream).Sized(820f, 440f).At(Anchor.Center, y: 160f));
        sheet.Add(Ui.Label(Question, Theme.Paragraph, Theme.Ink).Stretch(40f, 30f, 40f, 30f));
        _form.Add(Ui.Button("Allow", Theme.Blue, () => Choose(true)).Sized(820f, 170f).At(Anchor.Center, y: -185f));
        _form.Add(Ui.Button("Don't allow", Theme.Blue, () => Choose(false)).Sized(820f, 170f).At(Anchor.Center, y: -370f));
        _form.Add(Ui.Label(note, Theme.Caption, Theme.Quiet).Sized(820f, 50f).At(Anchor.Center, y: -515f));
        // Without this button the form can only be left by choosing.
        if (canBeClosed)
        {
            _form.Add(Ui.IconButton("close", Dismiss, Theme.Red).Named("Close options").At(Anchor.Center, 440f, 560f));
        }

        Ui.Popup(_form, ConsentWindow.Order).KeepAcrossLoads();
    }

    private void Choose(bool allows)
    {
        // Choice and status are stored before Dismiss, so the callbacks already see the new
        // answer.
        Prefs.SetInt(ChoiceKey, allows ? 1 : 0);
        Status = ConsentStatus.Obtained;
        Prefs.Save();
        Dismiss();
    }

    private void Dismiss()
    {
        // The fields are cleared before the callbacks run, so that one of them may open a new
        // form. Otherwise its request would join the form just hidden and wait for an answer that
        // never comes.
        var onDismissed = _onDismissed;
        _form?.Hide();
        (_form, _onDismissed) = (null, null);
        onDismissed?.Invoke(null);
    }
}
