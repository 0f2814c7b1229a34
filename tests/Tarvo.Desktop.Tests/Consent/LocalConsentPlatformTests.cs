/*
 * Checks that LocalConsentPlatform asks for the choice on personalisation when it must, keeps it,
 * and answers its callers. The tests click through its forms on a headless host, while _answers
 * counts the callbacks that came without an error.
 */
using Mirelo.Consent;

namespace Tarvo.Desktop.Tests;

public sealed class LocalConsentPlatformTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly LocalConsentPlatform _platform = new();
    private int _answers;

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_choice_is_asked_for_once_and_can_be_changed_in_the_options()
    {
        Ask(isUnderAge: false);
        // The one answer is the update's; the form is open and hasn't called back.
        Assert.Equal((1, ConsentStatus.Required), (_answers, _platform.Status));
        _host.ClickWhenReady("Don't allow");
        Ask(isUnderAge: false);
        // Four answers: the first update and its form, then the second update and a form call that
        // ends at once because the choice is known. A new platform object also says Obtained, so
        // the choice isn't tied to the instance.
        Assert.Equal((4, ConsentStatus.Obtained), (_answers, new LocalConsentPlatform().Status));

        _platform.ShowPrivacyOptionsForm(Answer);
        _host.Run(0.5f);
        Assert.Contains("At present: not allowed", _host.VisibleTexts());
        _host.Click("Allow");
        Assert.True(LocalConsentPlatform.AllowsPersonalisation);
    }

    [Fact]
    public void Two_requests_share_one_form_and_closing_it_changes_nothing()
    {
        _platform.ShowPrivacyOptionsForm(Answer);
        _platform.ShowPrivacyOptionsForm(Answer);
        _host.ClickWhenReady("Close options");
        _host.Run(0.5f);
        // One click answers both requests, and the status stays as it was before any choice.
        Assert.Equal((2, ConsentStatus.Unknown), (_answers, _platform.Status));
        Assert.Empty(_host.VisibleTexts());
    }

    [Fact]
    public void A_child_is_not_asked()
    {
        Ask(isUnderAge: true);
        Assert.Equal((2, ConsentStatus.NotRequired), (_answers, _platform.Status));
    }

    private void Ask(bool isUnderAge)
    {
        _platform.UpdateConsentInformation(new ConsentRequestParameters(isUnderAge), Answer);
        _platform.LoadAndShowConsentFormIfRequired(Answer);
    }

    private void Answer(ConsentError? error) => _answers += error is null ? 1 : 0;
}
