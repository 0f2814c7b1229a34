using System.Runtime.CompilerServices;

namespace Korvane.Engine;

/// <summary>The real engine without a window, on a stepped clock: for tests, benchmarks and the authoring tool.</summary>
public sealed partial class HeadlessHost : IDisposable
{
    public const double FrameTime = 1d / 60d;

    /// <summary>Pass the store and the clock of an earlier host to play a later launch.</summary>
    public HeadlessHost(
        PreferenceStore? store = null,
        HeadlessPlatform? platform = null,
        SteppedClock? clock = null,
        int seed = 1,
        bool isPlaying = true)
    {
        Store = store ?? new PreferenceStore();
        Platform = platform ?? new HeadlessPlatform();
        Clock = clock ?? new SteppedClock();
        Engine = new GameEngine(new EngineOptions
        {
            Platform = Platform,
            Preferences = Store,
            Log = Log,
            Clock = Clock,
            Random = new Random(seed),
            IsPlaying = isPlaying,
        });
        Engine.Workers.IsLockstep = true;
    }

    public GameEngine Engine { get; }

    public PreferenceStore Store { get; }

    public HeadlessPlatform Platform { get; }

    public SteppedClock Clock { get; }

    public CapturedLog Log { get; } = new();

    /// <summary>Loads a scene at once; its starts run with the next frame.</summary>
    public Scene Load(Action<SceneBuilder> compose, string name = "Scene") => Engine.Scenes.LoadNow(name, compose);

    /// <summary>Puts a component on a new live object, without injecting it.</summary>
    public T Add<T>(T component)
        where T : Component => Engine.Scenes.Active.Add(new SceneObject(component.GetType().Name)).Add(component);

    public void Step(int frames = 1, double frameTime = FrameTime)
    {
        for (var i = 0; i < frames; i++)
        {
            Clock.Advance(TimeSpan.FromSeconds(frameTime));
            Engine.RunFrame(frameTime);
        }
    }

    public void Run(double seconds) => Step((int)Math.Round(seconds / FrameTime));

    /// <summary>Steps until a condition holds, and fails with the logged errors if it has not within the time given.</summary>
    public void RunUntil(
        Func<bool> condition,
        float withinSeconds = 60f,
        [CallerArgumentExpression(nameof(condition))] string description = "")
    {
        for (var frames = 0; !condition(); frames++)
        {
            if (frames * FrameTime > withinSeconds)
            {
                throw new TimeoutException(string.Join('\n', Log.Errors.Take(3).Prepend($"Never came true: {description}")));
            }

            Step();
        }
    }

    /// <summary>Presses and releases at a screen point, over two frames.</summary>
    public void Click(Vector2 point) => Drag(point, point);

    /// <summary>Presses, moves and releases, with a frame for each.</summary>
    public void Drag(Vector2 from, Vector2 to)
    {
        Engine.Pointer.Press(from);
        Engine.Pointer.Release(to);
        Step(from == to ? 2 : 3);
    }

    public void Dispose() => Engine.Dispose();
}
