/*
 * Follows one player from an empty purse through wins, prizes, chests, the store, free play and
 * lost lives. The stages share the running game and the expected totals of soft currency and
 * rating, so their order matters: each starts from the balance, keys and lives that the one before
 * left. ExpectGain moves the totals on and compares them with the purse and with the texts on
 * screen. Wins that end in a prize or in chests are not paid at once; their reward is added to the
 * next one collected.
 */
using Korvane.SkinSystem;
using Tarvo.Match;
using Tarvo.Progression;
using Tarvo.Screens;

namespace Tarvo.Tests;

/// <summary>One long game by pointer, with only the battles themselves skipped.</summary>
public sealed class CareerTests : IDisposable
{
    /// <summary>
    /// Replaced at each relaunch, so Dispose closes whichever game is current. The totals below
    /// live outside it and therefore also check that the balance survives a restart.
    /// </summary>
    private TestGame _game = TestGame.InMenu();
    private int _soft;
    private int _rating;

    [Fact]
    public void A_career_pays_what_each_screen_promises()
    {
        MultiplyTheFirstWin();
        WinAndCollect(keys: 1);
        ClaimAPrize();
        WinAndCollect(keys: 1, saved: 1);
        OpenEveryChestWithExtraKeys();
        WinAndCollect(keys: 0, saved: 1);
        LeaveAPrize(keys: 0);
        WinAndCollect(keys: 0, saved: 1);
        WinAndCollect(keys: 0);
        WinAndCollect(keys: 1);
        LeaveAPrize(keys: 1);
        WinAndCollect(keys: 1, saved: 1);
        WinAndCollect(keys: 1);
        LeaveTheChestsWithoutExtraKeys();
        BuySkins();
        ComeBackWhenFreePlayIsOver();
        RunOutOfLivesAndRegainThem();
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Chests that show something other than coins have their coin group switched off and are left
    /// out. The amount is the first word of the text.
    /// </summary>
    private static int SoftShownOn(IEnumerable<UIChestElement> chests) =>
        chests.Where(chest => chest.CoinsGroup.IsActiveSelf).Sum(chest => int.Parse(chest.CoinsText.Text.Split()[0]));

    private void MultiplyTheFirstWin()
    {
        _game.Win();
        _game.WatchVideoFor("+75 <sprite=0>");
        Assert.Equal("+75 <sprite=0>", _game.Get<UIWin>().RewardText.SceneObject.Get<Label>().Text);
        _game.LeaveBy("Continue");
        // The video triples the soft reward, 3 times 25, but leaves the rating at the ordinary 15.
        ExpectGain(75, 15, keys: 0);
    }

    /// <param name="saved">The wins that moved on by themselves since the last was collected.</param>
    private void WinAndCollect(int keys, int saved = 0)
    {
        _game.Win();
        var texts = _game.Host.VisibleTexts();
        Assert.Contains("+25 <sprite=0>", texts);
        Assert.Contains("+15 <sprite=0>", texts);
        Assert.Equal(saved, texts.Count(text => text.StartsWith("and +25 <sprite=0>  +15 ")));
        _game.LeaveBy("No, thanks");
        // Uncollected wins are paid together with this one: with one saved the gain is 50 soft and
        // 30 rating. Keys is the number held afterwards, not a gain.
        ExpectGain(25 * (1 + saved), 15 * (1 + saved), keys);
    }

    private void ClaimAPrize()
    {
        var before = _game.OwnedSkins;
        _game.Win();
        _game.WatchVideoFor("Claim");
        // Claiming must add exactly one skin, and that skin is put on at once.
        Assert.True(_game.IsWornInLevel(Assert.Single(_game.OwnedSkins.Except(before))));
        // The win itself pays nothing here, which is why the next call of WinAndCollect expects
        // one saved win.
        ExpectGain(0, 0, keys: 1);
    }

    private void LeaveAPrize(int keys)
    {
        // Refusing the prize leaves the owned skins as they were but marks one more skin as
        // postponed.
        var before = _game.OwnedSkins;
        var setAside = SetAside();
        _game.Win();
        Assert.Equal(UiNodes.ReceiveReward, _game.Node);
        _game.LeaveBy("No, thanks");
        Assert.Equal(before, _game.OwnedSkins);
        Assert.Equal(setAside + 1, SetAside());
        ExpectGain(0, 0, keys);

        int SetAside() => _game.Get<SkinSystem>().GetSkins().Count(skin => skin.IsPostponed);
    }

    private void OpenEveryChestWithExtraKeys()
    {
        var before = _game.OwnedSkins;
        // Lowered from full so that the refill to 5 by the energy chest can be seen.
        _game.Currency(CurrencyTypes.Lives).Set(2f);
        _game.Win();
        var opened = _game.OpenChests();
        Assert.True(opened[0].HourEnergyGroup.IsActive);
        // FreePlay reads 0 once the energy chest has been opened. It reads 1 again in
        // ComeBackWhenFreePlayIsOver, after two hours.
        Assert.Equal((0, 5), (_game.Amount(CurrencyTypes.FreePlay), _game.Amount(CurrencyTypes.Lives)));

        _game.WatchVideoFor("MoreKeys");
        // The first keys open three chests and the video allows three more, hence the six counted
        // below.
        opened.AddRange(_game.OpenChests());
        _game.LeaveBy("Continue");
        Assert.Equal(6, opened.Count);
        Assert.True(_game.IsWornInLevel(Assert.Single(_game.OwnedSkins.Except(before))));
        ExpectGain(SoftShownOn(opened), 0, keys: 0);
    }

    private void LeaveTheChestsWithoutExtraKeys()
    {
        _game.Win();
        var opened = _game.OpenChests();
        Assert.Equal(3, opened.Count);
        // Checked before leaving: the coins are credited when the chests are opened, not when the
        // screen is closed.
        ExpectGain(SoftShownOn(opened), 0, keys: 0);
        _game.LeaveBy("No, thanks");
    }

    private void BuySkins()
    {
        var tent = SelectInStore("tent");
        _game.Click("Buy");
        ExpectGain(-tent.Cost, 0, keys: 0);
        LeaveStoreWearing(tent);

        var pagoda = SelectInStore("pagoda");
        // Videos add 175 each until the shared purchase is offered. The assertion ensures that it
        // is missing only while the balance is below the full price.
        while (!_game.Host.CanClick("WatchAndBuy"))
        {
            Assert.True(_soft < pagoda.Cost);
            _game.WatchVideoFor("AddSoft");
            ExpectGain(175, 0, keys: 0);
        }

        _game.WatchVideoFor("WatchAndBuy");
        // This purchase takes the whole balance, whatever it is, and leaves 0 instead of charging
        // the listed cost.
        ExpectGain(-_soft, 0, keys: 0);
        // One more video leaves 175. With the 25 from the pending win that makes 200, enough for
        // the refill at 150 later on.
        _game.WatchVideoFor("AddSoft");
        ExpectGain(175, 0, keys: 0);
        LeaveStoreWearing(pagoda);
    }

    private TarvoSkin SelectInStore(string id)
    {
        _game.Click("Store");
        _game.Click("keep");
        // The item may lie outside the visible part of the list, so the wheel is turned until it
        // can be clicked, ten notches at most.
        for (var notch = 0; notch < 10 && !_game.Host.CanClick(id); notch++)
        {
            _game.Host.Engine.Pointer.TurnWheel(-1f);
            _game.Host.Run(0.5f);
        }

        _game.Click(id);
        _game.Host.Run(0.5f);
        return (TarvoSkin)_game.Get<SkinSystem>().GetSkinById(id);
    }

    private void LeaveStoreWearing(Skin skin)
    {
        _game.LeaveBy("back");
        Assert.True(_game.IsWornInLevel(skin));
    }

    private void ComeBackWhenFreePlayIsOver()
    {
        _game = _game.Relaunch(TimeSpan.FromHours(2));
        Assert.Equal(1, _game.Amount(CurrencyTypes.FreePlay));

        // The win that led to the chests had not been collected.
        ExpectGain(25, 15, keys: 0);
    }

    private void RunOutOfLivesAndRegainThem()
    {
        // Starts from the 5 lives given by the energy chest; five defeats bring them to 0.
        for (var lives = 4; lives >= 0; lives--)
        {
            _game.SkipMatch(UiEvents.Lose);
            _game.LeaveBy("Continue");
            Assert.Equal(lives, _game.Amount(CurrencyTypes.Lives));
        }

        _game.Click("PLAY");
        // Without a life PLAY opens the lives store in place of a match.
        _game.WaitFor(UiNodes.LivesStore);
        _game.WatchVideoFor("Watch");
        Assert.Equal(1, _game.Amount(CurrencyTypes.Lives));

        // The video gave one life and ten minutes of absence give a second. Refill then brings the
        // count to 5 for 150 soft.
        _game = _game.Relaunch(TimeSpan.FromMinutes(10));
        Assert.Equal(2, _game.Amount(CurrencyTypes.Lives));

        _game.Click(CurrencyTypes.Lives);
        _game.Click("Refill");
        Assert.Equal(5, _game.Amount(CurrencyTypes.Lives));
        ExpectGain(-150, 0, keys: 0);
        _game.LeaveBy("Great!");
        _game.StartMatch();
    }

    /// <summary>
    /// Adds to the expected totals, so a negative amount is a purchase, while keys is compared as
    /// it stands. Call it once for each change, because a skipped or repeated call shifts the later
    /// checks too.
    /// </summary>
    private void ExpectGain(int soft, int rating, int keys)
    {
        (_soft, _rating) = (_soft + soft, _rating + rating);
        // Gives the counters time to reach their final value before the screen is read.
        _game.Host.Run(1.5f);
        Assert.Equal((_soft, _rating, keys), _game.Purse);
        Assert.Contains($"{_soft}", _game.Host.VisibleTexts());
        Assert.Contains($"{_rating}", _game.Host.VisibleTexts());
        Assert.DoesNotContain(_game.Host.VisibleLabels(), label => label.Overflows);
    }
}
