/*
 * Checks the win screen: the roadmap of prize boxes, the reward and its multiplying by video, and
 * what is kept when the player quits midway. Advance sets how far the box is filled, then Win or
 * SkipMatch adds one more win. Quitting is played by Relaunch, which replaces the game in the
 * field, so Box and Cells read through that field and later checks see the new launch. A win pays
 * 25 soft, the first value of the purse, or 75 when multiplied.
 */
using Korvane.Fillbox;
using Tarvo.Match;
using Tarvo.Progression;
using Tarvo.Screens;

namespace Tarvo.Tests;

public sealed class WinScreenTests : IDisposable
{
    private TestGame _game = TestGame.InMenu();

    private Fillbox Box => _game.Get<Fillbox>();

    private RoadmapElement[] Cells => _game.Host.Engine.Scenes.FindAll<RoadmapElement>();

    /// <summary>
    /// The picture has one sign per cell: "." plain, "k" key, "g" prize, with "x", "K" and "G" for
    /// those already passed. In "xKGxK.g" the first box of three is done and the next, of four, is
    /// half full. Keys are paid only when this win lands on a key cell, so a K passed earlier gives
    /// 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "xkg.k.g", 0)]
    [InlineData(0, 1, "xKg.k.g", 1)]
    [InlineData(1, 1, "xKGxK.g", 1)]
    [InlineData(3, 1, "xxKGxxk.g", 0)]
    [InlineData(40, 4, "xxxxKg...k.g", 1)]
    public void The_roadmap_shows_two_boxes_and_a_key_cell_pays_a_key(int boxes, int wins, string picture, int keys)
    {
        Advance(boxes, wins);
        _game.Win();

        Assert.Equal(picture, string.Concat(Cells.Select(Symbol)));
        Assert.Equal(keys, _game.Purse.Keys);
        // Whole-number division cuts the share down: one win of three shows 33%.
        Assert.Contains($"{(wins + 1) * 100 / Box.FillTimesToComplete}%", _game.Host.VisibleTexts());

        static char Symbol(RoadmapElement cell)
        {
            var (open, filled) = !cell.UpperIndicator.IsActive ? ('.', 'x')
                : cell.IndicatorImage.Sprite == Theme.Art("key") ? ('k', 'K') : ('g', 'G');
            return cell.Checker.IsActive ? filled : open;
        }
    }

    [Fact]
    public void The_roadmap_refuses_to_mark_or_fill_past_its_end()
    {
        _game.Win();
        var roadmap = _game.Get<Roadmap>();
        roadmap.Setup(6, 6);
        // The roadmap is already at its end, 6 of 6, so this must pass without an error; only the
        // index 6 below is reported.
        roadmap.AddProgress();
        roadmap.SetIndicator(6);

        Assert.DoesNotContain(Cells, cell => cell.UpperIndicator.IsActive);
        Assert.Equal(["[Roadmap] element with index '6' not valid"], _game.Host.Log.Errors);
        _game.Host.Log.Clear();
    }

    /// <summary>
    /// The first win fills the box and its 25 stay pending; the second raises them to 50.
    /// Multiplying triples only the newer 25, so 25 + 75 = 100 are paid, and a video closed early
    /// leaves the 50 as they were.
    /// </summary>
    [Fact]
    public void Multiplying_keeps_what_is_pending_from_earlier_and_needs_the_whole_video()
    {
        Advance(boxes: 0, wins: 2);
        _game.Win();
        _game.LeaveBy("No, thanks");
        _game.Win();
        _game.Click("Multiply");
        _game.Click("Close ad");
        _game.Host.Run(1f);
        Assert.Equal(50, Prefs.GetInt("accumulated_Soft"));

        _game.WatchVideoFor("Multiply");
        Assert.False(_game.Host.CanClick("Multiply"));
        _game.LeaveBy("Continue");
        Assert.Equal((100, 30, 0), _game.Purse);
    }

    [Fact]
    public void Nothing_else_can_be_asked_for_while_a_video_is_on_its_way()
    {
        _game.Win();
        var win = _game.Get<UIWin>();
        // The second request and the exit come while the first video is on its way and must be
        // ignored; one video then pays 3 * 25 = 75.
        win.OnGetIncreaseClick();
        win.OnGetIncreaseClick();
        win.OnExitClick();
        Assert.Equal("Win", _game.Node);

        _game.Click("Collect reward");
        _game.LeaveBy("Continue");
        Assert.Equal((75, 15, 0), _game.Purse);
    }

    [Fact]
    public void A_video_that_fails_to_display_leaves_the_way_out_open()
    {
        _game.Mediation.FailsToDisplay = true;
        _game.Win();
        _game.Click("Multiply");
        _game.Host.Run(0.5f);
        _game.LeaveBy("No, thanks");
        Assert.Equal((25, 15, 0), _game.Purse);
    }

    [Fact]
    public void A_quick_double_click_leaves_once_and_neither_plays_nor_is_called_back()
    {
        _game.SkipMatch(UiEvents.Win);
        _game.Host.Run(1.3f);
        // The point lies on the lower part of "No, thanks", where PLAY is once the menu is back,
        // so the second click could start a match.
        var overPlay = _game.Host.CenterOf(_game.Host.FindControl("No, thanks")) + new Vector2(0f, 30f);
        _game.Host.Click(overPlay);
        _game.Host.Run(0.1f);
        _game.Host.Click(overPlay);
        _game.Currency(CurrencyTypes.Keys).Set(2f);
        _game.Host.Run(3f);

        Assert.Equal(UiNodes.Menu, _game.Node);
        Assert.Equal((25, 15, 2), _game.Purse);
    }

    [Theory]
    [InlineData(false, 25)]
    [InlineData(true, 75)]
    public void Quitting_on_the_screen_pays_once_at_the_next_launch(bool multiplies, int soft)
    {
        _game.Win();
        if (multiplies)
        {
            _game.WatchVideoFor("Multiply");
        }

        // The second launch shows that the pending reward was cleared when the first one paid it.
        for (var launch = 0; launch < 2; launch++)
        {
            _game = _game.Relaunch();
            Assert.Equal((soft, 15, 0), _game.Purse);
        }
    }

    [Fact]
    public void Quitting_before_a_full_box_opens_keeps_its_prize_for_the_next_win()
    {
        Advance(boxes: 0, wins: 2);
        _game.SkipMatch(UiEvents.Win);
        _game = _game.Relaunch();
        _game.SkipMatch(UiEvents.Win);
        _game.Host.Run(1.5f);
        // The box of three was full before the quit, so the new win adds no step; it shows the
        // full box, keeps the exit shut and goes on to the prize.
        Assert.Equal(3, Cells.Count(cell => cell.Checker.IsActive));
        Assert.False(_game.Host.CanClick("No, thanks"));

        _game.WaitFor(UiNodes.ReceiveReward, withinSeconds: 0.5f);
        Assert.Equal((1, 0), (Box.RoundsPassed, Box.Step));
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void Quitting_at_the_prize_pays_the_win_once_and_keeps_only_a_claimed_skin(bool claims, int newSkins)
    {
        var owned = _game.OwnedSkins.Length;
        Advance(boxes: 0, wins: 2);
        _game.Win();
        Assert.Equal(UiNodes.ReceiveReward, _game.Node);
        if (claims)
        {
            _game.WatchVideoFor("Claim");
        }

        // Two relaunches in a row, so that a win paid twice or a box opened twice would show in
        // the numbers.
        _game = _game.Relaunch().Relaunch();

        Assert.Equal((25, 15, 0), _game.Purse);
        Assert.Equal((1, 0, owned + newSkins), (Box.RoundsPassed, Box.Step, _game.OwnedSkins.Length));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void With_every_skin_owned_a_full_box_starts_again_and_no_win_is_lost(bool quits)
    {
        _game.OwnEverySkin();
        Advance(boxes: 0, wins: 2);
        _game.Win();
        Assert.Contains("Every skin collected!", _game.Host.VisibleTexts());
        if (quits)
        {
            _game = _game.Relaunch();
        }
        else
        {
            _game.LeaveBy("No, thanks");
            Assert.False(Box.IsFull);
        }

        _game.Win();
        // The full box with no prize left counts as passed, and the new win is the first step of
        // the next one, whichever way the player left.
        Assert.Equal((1, 1), (Box.RoundsPassed, Box.Step));
    }

    public void Dispose() => _game.Dispose();

    private void Advance(int boxes, int wins)
    {
        // The boxes go first, because the number of wins a box takes differs from box to box and
        // the share below must be that of the current one.
        for (var i = 0; i < boxes; i++)
        {
            Box.ReceiveReward();
        }

        // Progress is a share of the box, 2 wins of 3 being 0.67; without the cast the
        // whole-number division would give 0.
        Box.Progress = (float)wins / Box.FillTimesToComplete;
    }
}
