using Tarvo.Progression;

namespace Tarvo.Tests;

public sealed class InterstitialBlockerTests
{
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
}
