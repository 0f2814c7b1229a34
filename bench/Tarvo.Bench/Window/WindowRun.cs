using System.Diagnostics;
using Tarvo.Desktop;
using Tarvo.Match;
using Tarvo.Scenes;
using static System.FormattableString;

namespace Tarvo.Bench;

/// <summary>
/// One process of <see cref="WindowCommand"/>: the game, or a bare field of sprites, in a real window at the phone's size. What
/// it measures it writes to standard output as lines of <c>name value</c>, and then it quits.
/// </summary>
internal abstract class WindowRun
{
    public const int Width = 540;
    public const int Height = 960;
    public const int LevelChanges = 20;
    public const int ManyLevelChanges = 200;

    /// <summary>The last campaign level, of twelve buildings and four sides.</summary>
    protected const int FourSidedLevel = 29;

    /// <summary>Nobody answers here, so the check for a connection fails at once.</summary>
    private static readonly Uri Offline = new("http://127.0.0.1:0/");

    private FlowController? _flow;
    private TimeSpan _processorBefore;
    private long _menuAt;

    /// <summary>Stamps the game's time on the lines that it writes; null for the bare field.</summary>
    protected GameEngine Engine { get; private set; } = null!;

    /// <summary>The active node of the main scene's screen flow.</summary>
    protected string? Node => (_flow ??= Engine.Scenes.Find<FlowController>())?.ActiveNode?.Name;

    protected bool IsInMenu => Node == UiNodes.Menu;

    /// <summary>Real time since the menu was first seen to be up; zero until then.</summary>
    protected TimeSpan TimeInMenu
    {
        get
        {
            if (_menuAt == 0 && IsInMenu)
            {
                _menuAt = Stopwatch.GetTimestamp();
            }

            return _menuAt == 0 ? TimeSpan.Zero : Stopwatch.GetElapsedTime(_menuAt);
        }
    }

    /// <summary>Whether the C allocator maps large blocks on their own, as the game always has it.</summary>
    public bool MapsLargeBlocksApart { get; init; } = true;

    /// <summary>The processor time that the main thread spent on the last frame, over the span that its time covers.</summary>
    protected TimeSpan ProcessorInFrame { get; private set; }

    public static WindowRun? Named(string name) => name switch
    {
        "launch" => new LaunchRun(),
        "sprites" => new SpriteRun(),
        "match" => new MatchRun(MatchRun.Crowd),
        "match-heaped" => new MatchRun(MatchRun.Crowd) { MapsLargeBlocksApart = false },
        "board" => new MatchRun(0),
        "levels" => new LevelChangeRun(LevelChanges, 20),
        "many-levels" => new LevelChangeRun(ManyLevelChanges, 4),
        "rest" => new RestRun(),
        "resize" => new ResizeRun(),
        _ => null,
    };

    public int Run(string folder) => DesktopHost.Run(
        new HostOptions
        {
            DataDirectory = folder,
            Size = new WindowSize(Width, Height),
            MapsLargeBlocksApart = MapsLargeBlocksApart,
            AfterFrame = work =>
            {
                ProcessorInFrame = ThreadClock.Now - _processorBefore;
                AfterFrame(work);
            },
            BetweenFrames = () =>
            {
                BetweenFrames();
                _processorBefore = ThreadClock.Now;
            },
        },
        host =>
        {
            Engine = host.Engine;
            Boot(host);
        });

    /// <summary>
    /// Resident memory, as the system counts it, in megabytes: of this process, or of another; now, or at its largest (VmHWM).
    /// </summary>
    internal static double ResidentMegabytes(string process = "self", string field = "VmRSS")
    {
        var line = File.ReadLines($"/proc/{process}/status").First(each => each.StartsWith($"{field}:", StringComparison.Ordinal));
        return long.Parse(line[(field.Length + 1)..^"kB".Length], System.Globalization.CultureInfo.InvariantCulture) / 1024.0;
    }

    protected static void Report(string name, double value) => Console.WriteLine(Invariant($"{name} {value:0.###}"));

    /// <summary>
    /// The median and the 99th percentile of frame times, and the median of the main thread's processor time, in milliseconds.
    /// </summary>
    protected static void ReportFrames(List<TimeSpan> frames, List<TimeSpan> processor)
    {
        var sorted = SortedMilliseconds(frames);
        Report("frames", sorted.Length);
        Report("median", sorted[sorted.Length / 2]);
        Report("p99", sorted[(int)(sorted.Length * 0.99)]);
        Report("longest", sorted[^1]);
        Report("late", sorted.Count(frame => frame > 1000.0 / 60));
        Report("processor", SortedMilliseconds(processor)[processor.Count / 2]);
    }

    protected static double[] SortedMilliseconds(IEnumerable<TimeSpan> spans) =>
        [.. spans.Select(span => span.TotalMilliseconds).Order()];

    /// <summary>A player who has accepted the terms and finished the tutorial, at a level of this index.</summary>
    protected static void BootGame(HostContext host, int level)
    {
        Prefs.SetInt("cons", 1);
        Prefs.SetInt(Tutorial.CompletedKey, 1);

        // The level list's own keys: where in the list, and the number that the player sees.
        Prefs.SetInt("saved_level_raw", level);
        Prefs.SetInt("saved_level_num", level);
        DesktopGame.Boot(host, DesktopGame.ServicesOf(host) with { ConnectivityAddress = Offline });
    }

    protected abstract void Boot(HostContext host);

    protected virtual void AfterFrame(TimeSpan work)
    {
    }

    protected virtual void BetweenFrames()
    {
    }

    /// <summary>Times frames after a warm-up, once <see cref="IsReady"/> holds.</summary>
    internal abstract class FrameTimer : WindowRun
    {
        private const int WarmUpFrames = 120;
        private const int Frames = 600;

        private readonly List<TimeSpan> _frames = new(Frames);
        private readonly List<TimeSpan> _processor = new(Frames);
        private int _readyFrames;

        protected abstract bool IsReady { get; }

        protected bool IsMeasuring => _readyFrames > WarmUpFrames;

        protected override void AfterFrame(TimeSpan work)
        {
            if (!IsReady)
            {
                return;
            }

            if (++_readyFrames > WarmUpFrames)
            {
                _frames.Add(work);
                _processor.Add(ProcessorInFrame);
                OnMeasuredFrame();
            }

            if (_frames.Count == Frames)
            {
                ReportFrames(_frames, _processor);
                Finish();
                App.Quit();
            }
        }

        protected virtual void OnMeasuredFrame()
        {
        }

        protected virtual void Finish()
        {
        }
    }
}
