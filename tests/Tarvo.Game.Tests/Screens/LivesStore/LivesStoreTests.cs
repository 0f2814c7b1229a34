/*
 * Drives the lives store through the buttons of a headless game and checks what ends up in the
 * wallet. xUnit builds the class anew for each case, so the game in the field starts fresh in the
 * menu and Dispose ends it. The tests use up lives by leaving matches or by spending them
 * directly, then reach the store from PLAY or from the wallet.
 */
using Korvane.Currency;
using Tarvo.Match;
using Tarvo.Progression;

namespace Tarvo.Tests;

public sealed class LivesStoreTests : IDisposable
{
    private readonly TestGame _game = TestGame.InMenu();

    private Currency Lives => _game.Currency(CurrencyTypes.Lives);

    private Currency Soft => _game.Currency(CurrencyTypes.Soft);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_player_out_of_lives_is_sent_to_the_store_and_plays_again_after_a_video()
    {
        // Leaving a match costs one of the five starting lives, so the loop brings the count to 0
        // and PLAY then leads to the store.
        for (var i = 0; i < 5; i++)
        {
            _game.LeaveMatch();
        }

        _game.Click("PLAY");
        _game.WaitFor(UiNodes.LivesStore);
        Assert.Equal("0", _game.TextsIn(CurrencyTypes.Lives)[0]);
        _game.Click("Watch");
        _game.EndVideo(isWatched: false);
        Assert.Equal(0, Lives.Amount);

        _game.DoubleClick("Watch");
        _game.EndVideo();
        Assert.Equal(1, Lives.Amount);
        Assert.Contains(_game.Analytics.Named("video_ads_watch"), line => line.Contains("placement=add_Lives_in_store"));
        _game.Click("CloseLives");
        _game.StartMatch();
    }

    /// <summary>
    /// The refill costs 150. With 149 nothing is paid and the two lives left by Spend(3) stay; 400
    /// becomes 250, where a second charge from the double click would leave 100.
    /// </summary>
    [Theory]
    [InlineData(149, 149, 2)]
    [InlineData(150, 0, 5)]
    [InlineData(400, 250, 5)]
    public void A_refill_is_paid_once_and_only_with_the_means(int soft, int softLeft, int lives)
    {
        Soft.Set(soft);
        Lives.Spend(3);
        _game.Click(CurrencyTypes.Lives);
        _game.DoubleClick("Refill");
        Assert.Equal((softLeft, lives), (Soft.Amount, Lives.Amount));
    }

    [Fact]
    public void Nothing_is_offered_while_the_lives_are_full()
    {
        _game.Click(CurrencyTypes.Lives);
        _game.WaitFor(UiNodes.LivesStore);
        Assert.Equal(["CloseLives", "Great!", "gear"], Reachable());
        _game.Click("Great!");
        _game.LeaveMatch();
        _game.Click(CurrencyTypes.Lives);
        _game.WaitFor(UiNodes.LivesStore);
        Assert.Equal(["CloseLives", "Watch", "Refill", "gear"], Reachable());

        // 2400 frames of 0.25 s make 600 s, the ten minutes in which the one missing life returns.
        _game.Host.Step(frames: 2400, frameTime: 0.25f);
        Assert.Equal(["CloseLives", "Great!", "gear"], Reachable());
        Assert.Equal(["5", "FULL"], _game.TextsIn(CurrencyTypes.Lives));

        IEnumerable<string> Reachable() =>
            _game.Host.ReachableButtons().Select(button => button.Name).Where(name => name != "Tip");
    }

    [Fact]
    public void The_wallet_counts_down_to_the_next_life_or_else_the_end_of_free_play()
    {
        Lives.Spend(1);
        _game.Host.Run(2.5f);
        Assert.Equal(["4", "00:09:57"], _game.TextsIn(CurrencyTypes.Lives));

        // The ten minutes of the life run on behind the free play time: 2.5 + 1.5 + 1 = 5 s have
        // passed at the last check, which leaves 00:09:55.
        _game.Currency(CurrencyTypes.FreePlay).Set(0);
        _game.Host.Run(1.5f);
        Assert.Equal(["00:59:58"], _game.TextsIn(CurrencyTypes.Lives));

        _game.Currency(CurrencyTypes.FreePlay).Set(1);
        _game.Host.Run(1f);
        Assert.Equal(["4", "00:09:55"], _game.TextsIn(CurrencyTypes.Lives));
    }
}
