/*
 * Runs the desktop host's loop without a real window or real time. Play starts a DesktopHost on a
 * temporary data folder with a ScriptedWindow, and both share one stepped clock: each sleep or
 * wait of the loop moves the clock on and then plays the script's next step, until the window asks
 * to be closed. The steps send events, change the window or add delays between frames. What came
 * of it is read from the Witness component in the scene, the allocator's log, the data folder and
 * the failure text that Play returns.
 */
using System.Text.RegularExpressions;
using SDL;
using static SDL.SDL_EventType;

namespace Tarvo.Desktop.Tests;

public sealed class DesktopHostTests : IDisposable
{
    private readonly TempFolder _data = new();
    private readonly SteppedClock _clock = new();
    private readonly Witness _witness = new();
    private readonly AllocatorLog _allocator = new();

    [Theory]
    [InlineData(SDL_EVENT_WINDOW_FOCUS_LOST, SDL_EVENT_WINDOW_FOCUS_GAINED)]
    [InlineData(SDL_EVENT_WINDOW_MINIMIZED, SDL_EVENT_WINDOW_RESTORED)]
    public void The_game_stands_still_while_the_window_is_away_and_goes_on_without_a_jump(SDL_EventType away, SDL_EventType back)
    {
        // The second step adds an hour to the wait. Were it counted, a frame time would leap or
        // the frames would be made up for, but there are three frames of 1/60 s in all.
        var failure = Play(
            LoadWitness,
            window => window.Send(away),
            _ => _clock.Advance(TimeSpan.FromHours(1)),
            window =>
            {
                Assert.Equal(1, window.PicturesShown);
                window.Send(back);
            });

        // A step runs inside the host's loop, where an exception ends the game and becomes the
        // failure's text, so a failed assertion in a step shows only here.
        Assert.Null(failure);
        Assert.All(_witness.FrameTimes, time => Assert.Equal(1f / 60f, time, 1e-5f));
        Assert.Equal(3, _witness.FrameTimes.Count);
    }

    [Fact]
    public void A_window_resized_while_it_stands_still_lets_go_of_the_other_sizes_in_time_without_a_frame()
    {
        var settledAfter = new List<TimeSpan>();
        var (resizedAt, framesWhenAway) = (0L, 0);
        // A nap does nothing itself, because the window has already moved the clock on before it
        // plays a step.
        Action<ScriptedWindow> nap = _ => { };
        var failure = Play(
            host =>
            {
                LoadWitness(host);
                // The time is taken from resizedAt as it stands when the event comes, so an event
                // before the resize would add an entry of its own and fail the comparison below.
                host.Engine.WindowSizeSettled += () => settledAfter.Add(_clock.GetElapsedTime(resizedAt));
            },
            [
                window => window.Send(SDL_EVENT_WINDOW_FOCUS_LOST),
                window =>
                {
                    (resizedAt, framesWhenAway) = (_clock.GetTimestamp(), _witness.FrameTimes.Count);
                    // The size is set before the event is sent, since the event carries only its
                    // type and the new size can be had only from the window.
                    window.Size = new Vector2(740, 1100);
                    window.Send(SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED);
                },
                .. Enumerable.Repeat(nap, 8),
                window => Assert.Equal(2, window.PicturesShown),
            ]);

        // Each nap is 0.1 s long, and the picture of the new size was drawn at the start of the first.
        Assert.Null(failure);
        // Five naps of 0.1 s make the 0.5 s. The other three leave time for a second event, which
        // would make the list too long.
        Assert.Equal([TimeSpan.FromSeconds(0.5)], settledAfter);
        Assert.Equal(framesWhenAway, _witness.FrameTimes.Count);
    }

    [Fact]
    public void Memory_is_handed_back_after_the_frame_in_which_the_window_took_a_new_size()
    {
        var handBacks = new List<int>();
        Play(
            LoadWitness,
            window =>
            {
                // This count is taken after the first frame and before the resize, so the 0 shows
                // that an ordinary start hands nothing back. The next step runs after the frame at
                // the new size and finds 1.
                handBacks.Add(_allocator.HandBacks);
                window.Size = new Vector2(740, 960);
                window.Send(SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED);
            },
            _ => handBacks.Add(_allocator.HandBacks));

        Assert.Equal([0, 1], handBacks);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_allocator_maps_large_blocks_apart_before_the_window_opens_unless_the_options_say_not(bool isAsked)
    {
        const string Opened = "open the window";
        var host = Host(new HostOptions { DataDirectory = _data.Root, MapsLargeBlocksApart = isAsked }, _ =>
        {
            // The window's opening is written into the allocator's own list, so that one
            // comparison checks both the calls and their order.
            _allocator.Calls.Add(Opened);
            return new ScriptedWindow(_clock);
        });

        Assert.Null(host.Launch(LoadWitness));
        Assert.Equal(isAsked ? [AllocatorLog.MappedApart, Opened] : [Opened], _allocator.Calls);
    }

    /// <summary>
    /// The window of 740 by 960 shows a picture 540 wide between margins of 100. The click at 150,
    /// 60 is thus 50, 60 in the picture, and at two units a pixel, with y counted from the bottom,
    /// 100, 1920 - 120 = 1800. The earlier press of button 3 must not be counted.
    /// </summary>
    [Fact]
    public void The_click_that_brings_the_focus_back_counts_at_its_place_on_the_screen()
    {
        Play(
            LoadWitness,
            window => window.Press(10, 10, button: 3),
            window => window.Send(SDL_EVENT_WINDOW_FOCUS_LOST),
            window =>
            {
                window.Size = new Vector2(740, 960);
                // The press is queued ahead of the focus event, so the loop meets the click while
                // it still takes the window to be away.
                window.Press(150, 60);
                window.Send(SDL_EVENT_WINDOW_FOCUS_GAINED);
            });

        Assert.Equal([new Vector2(100, 1800)], _witness.Presses);
    }

    [Fact]
    public void Frames_keep_their_rate_through_late_wakings_and_are_not_rushed_after_a_slow_one()
    {
        Action<ScriptedWindow> Delay(int milliseconds) => _ => _clock.Advance(TimeSpan.FromMilliseconds(milliseconds));

        Play(LoadWitness, Delay(2), Delay(2), Delay(2), Delay(100), Delay(0));

        // At 16.67 ms a frame, the first waking 2 ms late gives 18.67. The next sleep is shorter
        // by those 2 ms, so 14.67 + 2 is 16.67 again, and the rate holds. The delay of 100 gives
        // 114.67, after which a full frame time follows instead of a row of short ones.
        Assert.Equal([17, 19, 17, 17, 115, 17, 17], _witness.FrameTimes.Select(time => (int)MathF.Round(time * 1000f)));
    }

    [Fact]
    public void An_unhandled_error_is_logged_with_its_stack_saves_progress_and_points_to_the_log()
    {
        var failure = Play(LoadWitness, _ => throw new InvalidOperationException("A bug"));

        Assert.Contains(_data["logs"], failure);
        Assert.Matches(@"FTL Tarvo \d+\.\d+\.\d+ .*\s+System.InvalidOperationException: A bug\s+at ", _data.Log);
        // The witness sets this value in OnQuit, so finding it on disk shows that the scene was
        // told of the end and that saving came after that.
        Assert.Equal(1, _data.Saved["heard_quit"]);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Bad_content_ends_the_game_with_one_line_naming_the_file_even_from_inside_a_callback(bool isInCallback)
    {
        static void Read() => Content.Load<int[]>("levels/absent.json");

        // Posted work runs from the engine's main thread queue and not directly in the boot call,
        // so the two cases reach the host by different ways.
        var failure = Play(isInCallback ? host => host.Engine.MainThread.Post(Read) : _ => Read());

        // The dot matches no line break, so a text of several lines, such as one with a stack,
        // would fail.
        Assert.Matches("^The game's content is damaged: .*levels/absent.json.*missing.?$", failure);
    }

    [Fact]
    public void An_error_that_follows_from_bad_content_is_kept_out_of_the_terminal()
    {
        Play(_ =>
        {
            // The order matters: the content error comes first, and the plain error after it is
            // then logged as INF, though it was reported with Log.Error.
            Log.Exception(new ContentException("levels/absent.json", "", "the file is missing"));
            Log.Error("There is no level.");
        });

        Assert.Contains("INF There is no level.", _data.Log);
    }

    // There is no log yet, so the terminal's line is the only one that can say what the system said.
    [Fact]
    public void A_data_folder_that_cannot_be_used_is_told_in_plain_words_in_the_box_and_with_the_systems_own_in_the_terminal()
    {
        // A file where a parent folder is needed makes it impossible to create the folder below
        // it.
        _data.Write("a-file", "");
        var folder = _data["a-file/Tarvo"];

        // Play would return only the failure's Text, and this test needs its Line too.
        var failure = Host(new HostOptions { DataDirectory = folder }, _ => new ScriptedWindow(_clock, [])).Play(LoadWitness);

        const string ToDo = "Move it away, then start the game again.";
        Assert.Equal(
            $"The data folder {ShownPath.Of(folder)} can't be used: {ShownPath.Of(_data["a-file"])} is a file, not a "
                + $"folder. {ToDo}",
            failure?.Text);
        Assert.Matches(
            $"^{Regex.Escape($"The data folder {folder} can't be used: {_data["a-file"]} is a file, not a folder. {ToDo}")} "
                + "The system said: .+\\.$",
            failure?.Line);
    }

    [Fact]
    public void A_last_save_that_fails_is_not_an_orderly_end()
    {
        Assert.Equal(
            "Progress can't be saved: a folder is in the place of prefs.json. Move it away.",
            Play(LoadWitness, _ => SaveThenPutFolder(_data["prefs.json"])));
    }

    [Fact]
    public void The_window_says_that_saving_fails_until_it_works_again()
    {
        var warnings = new List<string?>();
        void Look(ScriptedWindow _) => warnings.Add(SceneSet.Current.FindAll<Label>()
            .Select(label => label.Text).SingleOrDefault(text => text.StartsWith("Progress", StringComparison.Ordinal)));
        Action<ScriptedWindow> SaveAfter(Action<string> changeSave) => _ =>
        {
            Prefs.Save();
            changeSave(_data["prefs.json"]);
            // The count is 1 at the first save and 2 at the second, so each save has a changed
            // value to write.
            Prefs.SetInt("looks", warnings.Count);
            Prefs.Save();
            _clock.Advance(TimeSpan.FromSeconds(1));
        };
        // Each Look runs after the frame that follows the step before it, and so reads labels that
        // had a chance to change. Directory.Delete takes away only an empty folder, which
        // PutFolder's is.
        Play(LoadWitness, Look, SaveAfter(PutFolder), Look, SaveAfter(Directory.Delete), Look);

        Assert.Equal([null, "Progress can't be saved: a folder is in the place of prefs.json. Move it away.", null], warnings);
    }

    public void Dispose() => _data.Dispose();

    // The first frame's save may still be on its way: it is waited for, so that it cannot land after the folder.
    private static void SaveThenPutFolder(string path)
    {
        Prefs.Save();
        PutFolder(path);
    }

    /// <summary>
    /// The file must go first, because a folder cannot be created under a name that a file holds.
    /// Deleting a file that is not there does nothing.
    /// </summary>
    private static void PutFolder(string path)
    {
        File.Delete(path);
        Directory.CreateDirectory(path);
    }

    private void LoadWitness(HostContext host) =>
        host.Engine.Scenes.LoadNow("Scene", scene => scene.Add("Witness").Add(_witness));

    /// <summary>
    /// Returns null when the game ends in good order, and otherwise the text meant for the player.
    /// </summary>
    private string? Play(Action<HostContext> boot, params Action<ScriptedWindow>[] script) =>
        Host(new HostOptions { DataDirectory = _data.Root }, _ => new ScriptedWindow(_clock, script)).Play(boot)?.Text;

    /// <summary>
    /// The host must read the same clock that the scripted window moves, or no time would pass for
    /// the loop.
    /// </summary>
    private DesktopHost Host(HostOptions options, Func<ILogSink, IWindow> openWindow) => new(options, new StopRequest())
    {
        Clock = _clock,
        Allocator = _allocator,
        OpenWindow = openWindow,
    };

    private sealed class Witness : Component
    {
        public List<float> FrameTimes { get; } = [];

        public List<Vector2> Presses { get; } = [];

        protected override void OnUpdate()
        {
            FrameTimes.Add(Time.Delta);
            if (PointerInput.Current.WasPressed)
            {
                Presses.Add(PointerInput.Current.Position);
            }
        }

        protected override void OnQuit() => Prefs.SetInt("heard_quit", 1);
    }
}
