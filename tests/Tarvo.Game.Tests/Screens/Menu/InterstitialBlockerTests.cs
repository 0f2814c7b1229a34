/*
 * Checks when an interstitial comes up between matches and that PLAY stays locked until it is
 * over. Both tests first let 30 s of game time pass, then go through breaks by leaving, winning or
 * losing matches and look at which of them brings the ad.
 */
using Tarvo.Match;
using Tarvo.Progression;

namespace Tarvo.Tests;

public sealed class InterstitialBlockerTests
{
    /// <summary>
    /// One sign stands for one break: "-" when PLAY is free again after 1.5 s, "A" when an
    /// interstitial still holds it. At level 2 the fourth break brings the ad and the fifth starts
    /// a new count; at level 0, or with a rewarded video watched after each break, none comes.
    /// </summary>
    [Theory]
    [InlineData(0, false, "-----")]
    [InlineData(2, false, "---A-")]
    [InlineData(2, true, "-----")]
    public void Play_is_locked_after_a_break_until_the_paced_interstitial_is_over(int level, bool watchesVideos, string expected)
    {
        var store = TestGame.ReturningPlayer();
        store.SetInt("saved_level_raw", level);
        store.SetInt("saved_level_num", level);
        using var game = TestGame.InMenu(store);
        var play = game.Host.FindControl("PLAY");
        game.Host.Step(frames: 120, frameTime: 0.25f);

        var shown = "";
        while (shown.Length < expected.Length)
        {
            game.LeaveMatch();
            game.Host.Run(0.9f);
            // PLAY is locked at 0.9 s whether or not an ad follows, so only the second look, 0.6 s
            // later, tells the two apart.
            Assert.False(play.IsInteractable);
            game.Host.Run(0.6f);
            shown += play.IsInteractable ? "-" : "A";
            if (!play.IsInteractable)
            {
                game.Click("Continue");
            }

            if (watchesVideos)
            {
                game.Click(CurrencyTypes.Lives);
                game.Click("Watch");
                game.EndVideo();
                game.Click("CloseLives");
            }
        }

        Assert.Equal(expected, shown);
    }

    /// <summary>
    /// The fourth break, a loss, brings the ad after two wins and a left match. Wins cost no life,
    /// so 5 - 2 = 3 are left, and the ad counts as started only once "Continue" is clicked.
    /// </summary>
    [Fact]
    public void Wins_losses_and_breaks_all_count_toward_one_interstitial()
    {
        using var game = TestGame.InMenu();
        game.Host.Step(frames: 120, frameTime: 0.25f);
        game.SkipMatch(UiEvents.Win);
        game.Click("No, thanks");
        game.LeaveMatch();
        game.SkipMatch(UiEvents.Win);
        game.Click("No, thanks");
        game.SkipMatch(UiEvents.Lose);
        game.Host.Run(1.5f);
        Assert.Equal("3", game.TextsIn(CurrencyTypes.Lives)[0]);
        Assert.Empty(game.Analytics.Named("video_ads_started"));

        game.Click("Continue");
        Assert.Equal("Lose", game.Node);
        game.Click("Finish ad");
        game.WaitFor(UiNodes.Menu);
        Assert.Contains("ad_type=interstitial placement=lose", Assert.Single(game.Analytics.Named("video_ads_started")));
    }
}
