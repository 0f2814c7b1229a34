/*
 * Follows the player's consent from the first launch to the ad service, and checks the rewarded
 * card that covers the menu. A local server stands in for the internet where the question has to
 * be asked, and a shared preference store carries the answer to a second launch. The offline case
 * starts from a stored answer instead.
 */
using _project.Tools.Consents;
using Korvane.Extensions;
using Tarvo.Match;
using Tarvo.Services;
using Tarvo.Testing;

namespace Tarvo.Tests;

public sealed class ConsentAndAdsTests
{
    [Fact]
    public void Online_the_player_is_asked_at_the_first_launch_and_never_again()
    {
        using var internet = new LoopbackServer();
        var store = new PreferenceStore();
        // Marks the tutorial as done, so that a launch with an otherwise empty store goes to the
        // menu.
        store.SetInt(Tutorial.CompletedKey, 1);
        using (var first = new TestGame(store, internet: internet.Address))
        {
            first.WaitFor(UiNodes.Menu);
            Assert.Equal(["Terms", "Privacy", "Accept"], first.Host.ReachableButtons().Select(button => button.Name));
            first.Click("Accept");
            first.Host.Run(1f);
            Assert.Equal(["Allow", "Don't allow"], first.Host.ReachableButtons().Select(button => button.Name));
            // Accepting the terms is not consent to ads: until the second question is answered the
            // service has been told nothing and the game has to wait.
            Assert.Null(first.Mediation.HasUserConsent);
            Assert.True(Provider.IsNecessaryToWait);

            first.Click("Allow");
            first.StartMatch();
            Assert.True(first.Mediation.HasUserConsent);
            Assert.True(PrefsExtensions.GetBool("privacy_accepted"));
            Assert.False(Provider.IsNecessaryToWait);
        }

        using var later = new TestGame(store, internet: internet.Address);
        Assert.True(Provider.HasUserConsentDecision);
        later.StartMatch();
        Assert.True(later.Mediation.HasUserConsent);
        // The server counts across both launches, so a single request proves that the later one
        // relied on the stored decision.
        Assert.Single(internet.Requests);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(-1, false)]
    public void Offline_play_is_not_held_up_and_the_stored_answer_decides(int answer, bool hasConsent)
    {
        var store = TestGame.ReturningPlayer();
        store.SetInt("cons", answer);
        // The platform claims that a network is reachable but no server address is given, so that
        // claim alone must not hold up the match.
        using var game = TestGame.InMenu(store, platform: new HeadlessPlatform { IsInternetReachable = true });
        game.StartMatch();
        Assert.Equal(hasConsent, game.Mediation.HasUserConsent);
        // Only the positive answer leaves the privacy key in the store.
        Assert.Equal(hasConsent, store.HasKey("privacy_accepted"));
        Assert.Contains(game.Host.VisibleTexts(), text => text.StartsWith("Tip: "));
    }

    [Theory]
    [InlineData("Close ad", "left")]
    [InlineData("Collect reward", "paid")]
    public void A_rewarded_card_covers_the_menu_and_another_is_ready_when_it_has_gone(string button, string outcome)
    {
        using var game = TestGame.InMenu();
        var outcomes = new List<string>();
        // The second round passes only if a new ad is ready after the first was closed.
        for (var i = 0; i < 2; i++)
        {
            game.Get<Advertisement>().ShowRewardedVideo(() => outcomes.Add("paid"), () => outcomes.Add("left"), null, "test");
            Assert.False(game.Host.CanClick("PLAY"));
            game.Click(button);
            game.Host.Run(0.5f);
        }

        Assert.Equal([outcome, outcome], outcomes);
        Assert.True(game.Host.CanClick("PLAY"));
    }

    /// <summary>
    /// Resolved anew at each use, so after a second launch it gives the provider of the game now
    /// running.
    /// </summary>
    private static IConsentProvider Provider => SceneSet.Current.Persistent.Container.Resolve<IConsentProvider>();
}
