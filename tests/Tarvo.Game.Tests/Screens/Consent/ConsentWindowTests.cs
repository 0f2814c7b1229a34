/*
 * Shows the consent window in each language of the localization content and checks its text, its
 * links and its hold on input. Each test creates a HeadlessHost, then sets the static
 * UserConsentManager.Host before it asks for the window, because the manager shows it through that
 * host. Frames are run before labels are measured, and links are recorded by the host's platform
 * instead of being opened.
 */
using Mirelo.Consent;
using Tarvo.Desktop;
using Tarvo.Screens;

namespace Tarvo.Tests;

public sealed class ConsentWindowTests
{
    /// <summary>
    /// The cases are read from the content itself, so a newly added language is tested without a
    /// change here.
    /// </summary>
    public static TheoryData<string> Languages =>
        [.. Content.Load<UserConsentLocalization>(UserConsentLocalization.Path).Localizations.Select(each => each.LanguageIso)];

    [Theory]
    [MemberData(nameof(Languages))]
    public void The_window_is_whole_and_modal_in_every_language(string iso)
    {
        using var host = new HeadlessHost();
        // A button on the loading screen's canvas stands for whatever lies under the window. It
        // must be blocked as soon as the window is asked for, before a frame has run, and be free
        // again after Accept.
        var beneath = Canvas.OnScreen("Loading", LoadingScreen.Order);
        beneath.Add(SceneObject.Ui("Beneath").Sized(100f, 100f).At(Anchor.Bottom, y: 50f).Add(new Button()));
        beneath.SceneObject.KeepAcrossLoads();
        UserConsentManager.Host = new ConsentHost(new LocalConsentPlatform(), ConsentWindow.Template);

        UserConsentManager.Instance.ShowGdprWithoutConsentWithLanguage(iso);
        Assert.False(host.CanClick("Beneath"));
        host.Run(0.5f);
        Assert.Contains(host.VisibleTexts(), text => text.Contains("Mirelo Games"));
        // Translations differ in length and letters, so each label is checked for text that does
        // not fit and for characters its font lacks.
        Assert.All(host.VisibleLabels(), label => Assert.False(label.Overflows || label.HasMissingGlyphs, label.Text));
        host.Click("Terms");
        host.Click("Privacy");
        host.Click("Accept");
        Assert.Equal(["pages/terms.html", "pages/privacy.html"], host.Platform.OpenedLinks);
        Assert.True(host.CanClick("Beneath"));
        Assert.Empty(host.Log.Errors);
    }

    // As deep as a player's download folder might put the game, and deeper.
    private const string DeepFolder =
        "file:///home/a.player.with.a.rather.long.name/Downloads/Games/Strategy/Tarvo-1.0.0-linux-x64/extracted/content/";

    [Theory]
    [MemberData(nameof(Languages))]
    public void A_link_that_the_system_cannot_open_leaves_its_address_on_the_window_in_every_language(string iso)
    {
        using var host = new HeadlessHost();
        (host.Platform.OpensLinks, host.Platform.AddressPrefix) = (false, DeepFolder);
        UserConsentManager.Host = new ConsentHost(new LocalConsentPlatform(), ConsentWindow.Template);
        UserConsentManager.Instance.ShowGdprWithoutConsentWithLanguage(iso);
        host.Run(0.5f);
        var notice = UserConsentLocalization.Load().Localizations.Single(each => each.LanguageIso == iso).NotOpened();
        // The notice must be absent until a link has failed; otherwise finding it later would
        // prove nothing.
        Assert.DoesNotContain(notice, host.VisibleTexts());

        host.Click("Terms");
        host.Run(0.1f);
        // The shown address contains zero-width spaces, at which a long line can break. They are
        // taken out so that it can be compared with the plain address.
        var shown = host.VisibleLabels().Select(label => label.Text.Replace("\u200b", "", StringComparison.Ordinal));
        Assert.Contains(notice, shown);
        Assert.Contains(DeepFolder + "pages/terms.html", shown);
        Assert.All(host.VisibleLabels(), label => Assert.False(label.Overflows || label.HasMissingGlyphs, label.Text));
        // The logo gives way while the notice and address are shown, and returns once a link
        // opens.
        var logo = host.FindControl("Accept").SceneObject.FindInParents<GDPRWindowController>()!.LogoImage;
        Assert.False(logo.SceneObject.IsActive);

        host.Platform.OpensLinks = true;
        host.Click("Privacy");
        host.Run(0.1f);
        Assert.DoesNotContain(notice, host.VisibleTexts());
        Assert.True(logo.SceneObject.IsActive);
        Assert.Empty(host.Log.Errors);
    }
}
