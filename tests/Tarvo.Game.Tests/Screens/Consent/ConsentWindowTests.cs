using Mirelo.Consent;
using Tarvo.Desktop;
using Tarvo.Screens;

namespace Tarvo.Tests;

public sealed class ConsentWindowTests
{
    public static TheoryData<string> Languages =>
        [.. Content.Load<UserConsentLocalization>(UserConsentLocalization.Path).Localizations.Select(each => each.LanguageIso)];

    [Theory]
    [MemberData(nameof(Languages))]
    public void The_window_is_whole_and_modal_in_every_language(string iso)
    {
        using var host = new HeadlessHost();
        var beneath = Canvas.OnScreen("Loading", LoadingScreen.Order);
        beneath.Add(SceneObject.Ui("Beneath").Sized(100f, 100f).At(Anchor.Bottom, y: 50f).Add(new Button()));
        beneath.SceneObject.KeepAcrossLoads();
        UserConsentManager.Host = new ConsentHost(new LocalConsentPlatform(), ConsentWindow.Template);

        UserConsentManager.Instance.ShowGdprWithoutConsentWithLanguage(iso);
        Assert.False(host.CanClick("Beneath"));
        host.Run(0.5f);
        Assert.Contains(host.VisibleTexts(), text => text.Contains("Mirelo Games"));
        Assert.All(host.VisibleLabels(), label => Assert.False(label.Overflows || label.HasMissingGlyphs, label.Text));
        host.Click("Terms");
        host.Click("Privacy");
        host.Click("Accept");
        Assert.Equal(["pages/terms.html", "pages/privacy.html"], host.Platform.OpenedLinks);
        Assert.True(host.CanClick("Beneath"));
        Assert.Empty(host.Log.Errors);
    }
}
