using System.Diagnostics;
using Tarvo.Battle;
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

    /// <summary>The last campaign level, of twelve buildings and four sides.</summary>
    protected const int FourSidedLevel = 29;

    /// <summary>Nobody answers here, so the check for a connection fails at once.</summary>
    private static readonly Uri Offline = new("http://127.0.0.1:0/");

    private FlowController? _flow;

    /// <summary>Stamps the game's time on the lines that it writes; null for the bare field.</summary>
    protected GameEngine Engine { get; private set; } = null!;

    /// <summary>The active node of the main scene's screen flow.</summary>
    protected string? Node => (_flow ??= Engine.Scenes.Find<FlowController>())?.ActiveNode?.Name;

    protected bool IsInMenu => Node == UiNodes.Menu;

    public static WindowRun? Named(string name) => name switch
    {
        "launch" => new LaunchRun(),
        "sprites" => new SpriteRun(),
        "match" => new MatchRun(MatchRun.Crowd),
        "board" => new MatchRun(0),
        "levels" => new LevelChangeRun(),
        "rest" => new RestRun(),
        _ => null,
    };

    public int Run(string folder) => DesktopHost.Run(
        new HostOptions
        {
            DataDirectory = folder,
            Size = new WindowSize(Width, Height),
            AfterFrame = AfterFrame,
            BetweenFrames = BetweenFrames,
        },
        host =>
        {
            Engine = host.Engine;
            Boot(host);
        });

    /// <summary>Resident memory, as the system counts it, in megabytes.</summary>
    protected static double ResidentMegabytes()
    {
        var line = File.ReadLines("/proc/self/status").First(each => each.StartsWith("VmRSS:", StringComparison.Ordinal));
        return long.Parse(line["VmRSS:".Length..^"kB".Length], System.Globalization.CultureInfo.InvariantCulture) / 1024.0;
    }

    protected static void Report(string name, double value) => Console.WriteLine(Invariant($"{name} {value:0.###}"));

    /// <summary>The median and the 99th percentile of frame times, in milliseconds.</summary>
    protected static void ReportFrames(List<TimeSpan> frames)
    {
        var sorted = frames.Select(frame => frame.TotalMilliseconds).Order().ToArray();
        Report("frames", sorted.Length);
        Report("median", sorted[sorted.Length / 2]);
        Report("p99", sorted[(int)(sorted.Length * 0.99)]);
        Report("longest", sorted[^1]);
        Report("late", sorted.Count(frame => frame > 1000.0 / 60));
    }

    /// <summary>A player who has accepted the terms and finished the tutorial, at a level of this index.</summary>
    protected static void BootGame(HostContext host, int level)
    {
        Prefs.SetInt("cons", 1);
        Prefs.SetInt(Tutorial.CompletedKey, 1);

        // The level list's own keys: where in the list, and the number that the player sees.
        Prefs.SetInt("saved_level_raw", level);
        Prefs.SetInt("saved_level_num", level);
        Game.Boot(host.Engine, DesktopGame.ServicesOf(host) with { ConnectivityAddress = Offline });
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
                OnMeasuredFrame();
            }

            if (_frames.Count == Frames)
            {
                ReportFrames(_frames);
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

/// <summary>Says when the menu is up: after the frame in which its node became active has been shown.</summary>
internal sealed class LaunchRun : WindowRun
{
    protected override void Boot(HostContext host) => BootGame(host, 0);

    protected override void AfterFrame(TimeSpan work)
    {
        if (IsInMenu)
        {
            Report("menu", Environment.ProcessId);
            App.Quit();
        }
    }
}

/// <summary>Changes level in the menu, timing the work from the call until the new level has been built.</summary>
internal sealed class LevelChangeRun : WindowRun
{
    private const int Changes = 20;
    private const int FramesBetween = 20;

    private readonly List<TimeSpan> _changes = [];
    private TimeSpan? _pending;
    private bool _hasChanged;
    private int _restFrames;

    protected override void Boot(HostContext host) => BootGame(host, 0);

    protected override void BetweenFrames()
    {
        if (!IsInMenu || _pending is not null || _restFrames < FramesBetween)
        {
            return;
        }

        if (_changes.Count == 0 && _restFrames == FramesBetween)
        {
            Engine.Scenes.Find<LevelController>()!.LevelChanged += _ => _hasChanged = true;
        }

        _hasChanged = false;
        var began = Stopwatch.GetTimestamp();
        Engine.Scenes.Find<Progression.LevelSystem>()!.LoadNext();
        _pending = Stopwatch.GetElapsedTime(began);
        if (_hasChanged)
        {
            Complete();
        }
    }

    protected override void AfterFrame(TimeSpan work)
    {
        _restFrames++;
        if (_pending is null)
        {
            return;
        }

        _pending += work;
        if (_hasChanged)
        {
            Complete();
        }
    }

    private void Complete()
    {
        _changes.Add(_pending!.Value);
        (_pending, _restFrames) = (null, 0);
        if (_changes.Count < Changes)
        {
            return;
        }

        var sorted = _changes.Select(change => change.TotalMilliseconds).Order().ToArray();
        Report("changes", sorted.Length);
        Report("median", sorted[sorted.Length / 2]);
        Report("longest", sorted[^1]);
        App.Quit();
    }
}

/// <summary>
/// Plays the menu for a while, waits until the window has lost the focus, which the parent takes away, and then counts
/// processor time. Right after the launch the runtime's background compiler would still be optimising the launch's code.
/// </summary>
internal sealed class RestRun : WindowRun
{
    private static readonly TimeSpan Span = TimeSpan.FromSeconds(10);
    private static readonly TimeSpan InMenuFirst = TimeSpan.FromSeconds(5);

    private long _menuAt;
    private long _restingSince;
    private TimeSpan _processorAtRest;

    protected override void Boot(HostContext host) => BootGame(host, 0);

    protected override void BetweenFrames()
    {
        if (!IsInMenu)
        {
            return;
        }

        if (_menuAt == 0)
        {
            _menuAt = Stopwatch.GetTimestamp();
        }
        else if (Engine.HasFocus && Stopwatch.GetElapsedTime(_menuAt) > InMenuFirst && _restingSince == 0)
        {
            // The parent answers by taking the focus away.
            Report("menu", Environment.ProcessId);
            _restingSince = -1;
        }
        else if (!Engine.HasFocus && _restingSince <= 0)
        {
            _restingSince = Stopwatch.GetTimestamp();
            _processorAtRest = Process.GetCurrentProcess().TotalProcessorTime;
        }
        else if (_restingSince > 0 && Stopwatch.GetElapsedTime(_restingSince) is var span && span >= Span)
        {
            var used = Process.GetCurrentProcess().TotalProcessorTime - _processorAtRest;
            Report("seconds", span.TotalSeconds);
            Report("processor", 100 * used / span);
            Report("focused", Engine.HasFocus ? 1 : 0);
            App.Quit();
        }
    }
}

/// <summary>
/// The main scene's match on a level of four sides, the three opponents played by simulating bots. Whenever fewer fighters than
/// asked are in flight, one building in turn sends the difference, at most five waves' worth, to another; with none asked, only
/// the bots send.
/// </summary>
internal sealed class MatchRun(int fighters) : WindowRun.FrameTimer
{
    public const int Crowd = 500;
    private const int LargestSend = 25;
    private const int FramesPerSample = 30;
    private const int AskEvery = 60;

    private readonly List<double> _resident = [];
    private readonly List<int> _inFlightWhenMeasured = [];
    private Building[] _buildings = [];
    private int _framesInMenu;
    private bool _isFull;
    private int _inFlight;
    private int _serial;

    protected override bool IsReady => _isFull && Node == "Match";

    protected override void Boot(HostContext host)
    {
        BootGame(host, FourSidedLevel);
        Fighter.FighterCreated += _ => _inFlight++;
        Fighter.FighterDied += _ => _inFlight--;
    }

    protected override void BetweenFrames()
    {
        if (IsInMenu && ++_framesInMenu % AskEvery == 0)
        {
            // What the menu's play button does, once the menu has come to rest.
            GameEvents.Raise(UiEvents.FindOpponent);
        }
        else if (Node == "Match")
        {
            Send();
        }
    }

    protected override void OnMeasuredFrame()
    {
        _inFlightWhenMeasured.Add(_inFlight);
        if (_inFlightWhenMeasured.Count % FramesPerSample == 1)
        {
            _resident.Add(ResidentMegabytes());
        }
    }

    protected override void Finish()
    {
        Report("fighters", _inFlightWhenMeasured.Average());
        Report("fewest", _inFlightWhenMeasured.Min());
        Report("most", _inFlightWhenMeasured.Max());
        Report("resident", _resident.Max());
        Report("bots", Engine.Scenes.FindAll<Korvane.Bot.V3.BotV3>().Length);
        Report("sides", _buildings.Select(building => building.Owner).Distinct().Count(owner => owner != PlayerType.Neutral));
        Report("playing", Node == "Match" ? 1 : 0);
    }

    private void Send()
    {
        if (_buildings is [])
        {
            _buildings = Engine.Scenes.Find<LevelController>()!.CurrentLevel!.Buildings;
        }

        _isFull |= _inFlight >= fighters * 0.95;
        var missing = Math.Min(fighters - _inFlight, LargestSend);
        var count = _buildings.Length;
        var (source, target) = (_buildings[_serial % count], _buildings[(_serial + 1 + (_serial / count % (count - 1))) % count]);
        _serial++;
        if (missing <= 0 || source.Owner == PlayerType.Neutral || !source.HasPath(target))
        {
            return;
        }

        source.SceneObject.Get<Population>().Add(missing);
        source.SceneObject.Get<Spawner>().SpawnAndSend(missing, target, source.GetPath(target));
    }
}

/// <summary>The bare loop: as many fighters' sprites as the match has in flight, circling, over the table's colour.</summary>
internal sealed class SpriteRun : WindowRun.FrameTimer
{
    protected override bool IsReady => true;

    protected override void Boot(HostContext host) => host.Engine.Scenes.LoadNow("Sprites", scene =>
    {
        scene.Add("Camera").Add(new Camera(14f * 1.3f) { Background = BoardTemplate.TableColor });
        var random = new Random(1);
        var sprite = Content.Sprite("fighters/dart");
        for (var i = 0; i < MatchRun.Crowd; i++)
        {
            var center = new Vector3((random.NextSingle() * 16f) - 8f, (random.NextSingle() * 32f) - 16f, 0f);
            var circler = scene.Add($"Sprite{i}");
            circler.Add(new SpriteRenderer(sprite) { Color = Color.Hex("#2f80ed") });
            circler.Add(new Circler(center, random.NextSingle() * 360f));
        }
    });

    private sealed class Circler(Vector3 center, float startAngle) : Component
    {
        protected override void OnUpdate()
        {
            Transform.LocalRotation = Rotations.AboutZ(startAngle + (Time.Now * 180f));
            Transform.LocalPosition = center - Vector3.Transform(Vector3.UnitY, Transform.LocalRotation);
        }
    }
}
