/*
 * Checks the room where keys open chests: the order of chest kinds, the use of keys, the best
 * prize and what survives a restart. Enter sets the number of keys and the first-visit flag before
 * it goes to the Chests node, since the room is set up from them. TestGame then opens chests,
 * presses buttons and leaves as a player would.
 */
using Korvane.Extensions;
using Tarvo.Match;
using Tarvo.Progression;
using Tarvo.Screens;

namespace Tarvo.Tests;

public sealed class ChestRoomTests : IDisposable
{
    /// <summary>
    /// Relaunch returns a new game that takes this field's place, so Dispose closes the latest one.
    /// </summary>
    private TestGame _game = TestGame.InMenu();

    [Fact]
    public void Every_visit_follows_one_of_the_schedules_and_each_of_them_turns_up()
    {
        string[] starts = ["Key Soft2 Soft3", "Soft1 Key Soft3"];
        string[] ends = ["Key Best Soft3", "Key Soft3 Best", "Best Key Soft3", "Soft2 Key Best"];
        // The method group binds one new ChestSchedule for each visit, so six calls to Next walk
        // through one schedule. Two starts and four ends make 8 possible visits, and 300 tries are
        // ample for each to turn up.
        var visits = Enumerable.Range(0, 300)
            .Select(_ => string.Join(' ', Enumerable.Range(0, 6).Select(new ChestSchedule().Next)));

        Assert.Equal(starts.SelectMany(start => ends.Select(end => $"{start} {end}")).Order(), visits.Distinct().Order());
    }

    [Fact]
    public void With_keys_left_and_no_chest_to_open_the_way_on_is_shown_and_no_video()
    {
        Enter(keys: 7);
        _game.OpenChests();
        Assert.Equal(3, _game.Purse.Keys);
        Assert.False(_game.Host.CanClick("MoreKeys"));
        _game.LeaveBy("Continue");
    }

    [Fact]
    public void Only_a_closed_chest_takes_a_key_and_only_when_there_is_one()
    {
        Enter(keys: 2, isFirstEver: true);
        var (room, slider) = (_game.Get<UIChestsView>(), _game.Get<UIKeysUpdater>().SceneObject.GetInChildren<Slider>());
        var first = _game.ClosedChests[0];
        Assert.Equal(2f, slider.Value);
        first.ButtonOnClicked();
        // Three clicks cost one key: the second hits a chest already open, and the third hits the
        // display of the best prize, which is no chest to open.
        first.ButtonOnClicked();
        room.BestContent.SceneObject.GetInChildren<UIChestElement>().ButtonOnClicked();
        Assert.Equal((1, 1f), (_game.Purse.Keys, slider.Value));

        _game.OpenChests();
        // No key is left now, so this click must leave the chest closed. Closing the video early
        // earns no keys either.
        _game.ClosedChests[0].ButtonOnClicked();
        _game.Click("MoreKeys");
        _game.Click("Close ad");
        Assert.Equal((3, 0), (_game.ClosedChests.Length, _game.Purse.Keys));
        _game.LeaveBy("No, thanks");
    }

    [Fact]
    public void A_player_who_owns_every_skin_finds_soft_as_the_best_prize()
    {
        _game.OwnEverySkin();
        Enter(keys: 4);
        Assert.Contains("250 <sprite=0>", _game.Host.VisibleTexts());
        // The prize is on show before any chest is opened, and just one of the four opened chests
        // may hold it.
        Assert.Single(_game.OpenChests(), chest => chest.CoinsText.Text == "250 <sprite=0>");
        Assert.True(_game.Purse.Soft > 250);
    }

    [Fact]
    public void Quitting_in_the_room_keeps_what_was_found_and_the_free_hour_is_not_found_again()
    {
        Enter(keys: 2, isFirstEver: true);
        _game.OpenChests();
        _game.WatchVideoFor("MoreKeys");
        var purse = _game.Purse;
        _game = _game.Relaunch();
        // Keys and soft are kept across the restart, while the free play found on the first visit
        // is at 0.
        Assert.Equal((purse, 0), (_game.Purse, _game.Amount(CurrencyTypes.FreePlay)));

        _game.Win();
        Assert.Equal([false, false, false], _game.OpenChests().Select(chest => chest.HourEnergyGroup.IsActive));
    }

    public void Dispose() => _game.Dispose();

    private void Enter(int keys, bool isFirstEver = false)
    {
        // The saved flag says that the forced first reward was already given, so it is the reverse
        // of isFirstEver.
        PrefsExtensions.SetBool("FORCED_FIRST_REWARD_GIVEN", !isFirstEver);
        _game.Currency(CurrencyTypes.Keys).Set(keys);
        _game.Get<EventUIDispatcher>().GoToNode(UiNodes.Chests);
        _game.Host.Run(2f);
    }
}
