namespace Korvane.Engine;

/// <summary>Runs the frames. A host makes one, feeds it input and time, and disposes it; a process has one at a time.</summary>
public sealed partial class GameEngine : IDisposable
{
    private static GameEngine? _current;

    private readonly SynchronizationContext? _outerContext = SynchronizationContext.Current;
    private bool _hasQuit;

    public GameEngine(EngineOptions options)
    {
        _current = _current is null ? this : throw new InvalidOperationException("Another engine is still running.");
        Log.Sink = options.Log;
        Platform = options.Platform;
        Preferences = options.Preferences;
        Random = options.Random;
        IsPlaying = options.IsPlaying;
        Clocks = new Clocks(options.Clock);
        Routines = new RoutineRunner(Clocks);
        Keys = new KeyInput(Platform.IsDevelopmentBuild);
        SynchronizationContext.SetSynchronizationContext(MainThread);
    }

    public static GameEngine Current => _current ?? throw new InvalidOperationException("No engine is running.");

    public IPlatform Platform { get; }

    public PreferenceStore Preferences { get; }

    /// <summary>The generator behind <see cref="Rng"/>; a test may put in one of its own.</summary>
    public Random Random { get; set; }

    public SceneSet Scenes { get; } = new();

    public PointerInput Pointer { get; } = new();

    public KeyInput Keys { get; }

    public UiInput UiInput { get; } = new();

    public MainThread MainThread { get; } = new();

    public Workers Workers { get; } = new();

    public bool IsPlaying { get; }

    public bool HasFocus { get; private set; } = true;

    public bool IsQuitRequested { get; internal set; }

    public int TargetFrameRate { get; internal set; } = 60;

    public int RoutineCount => Routines.Count;

    public int TweenCount => Tweens.Count;

    internal Clocks Clocks { get; }

    internal Lifecycle Lifecycle { get; } = new();

    internal RoutineRunner Routines { get; }

    internal TweenRunner Tweens { get; } = new();

    internal CollisionLayer?[] CollisionLayers { get; } = new CollisionLayer?[Layers.Capacity];

    /// <summary>Runs one frame, calling <paramref name="draw"/> at the point where everything has moved.</summary>
    public void RunFrame(double elapsedSeconds, Action? draw = null)
    {
        SynchronizationContext.SetSynchronizationContext(MainThread);
        Clocks.BeginFrame(elapsedSeconds);

        Workers.DeliverFinished();
        MainThread.RunPosted();
        Scenes.AdvanceLoads();

        Pointer.BeginFrame();
        Keys.BeginFrame();
        UiInput.Process(Pointer);

        Lifecycle.RunPendingStarts();
        while (Clocks.TryTakePhysicsStep())
        {
            Lifecycle.PhysicsSteps.Tick();
        }

        Lifecycle.Updates.Tick();
        Lifecycle.RunPendingStarts();

        Routines.Tick();
        Tweens.Tick(Clocks.Delta);

        Lifecycle.RunPendingStarts();
        Lifecycle.LateUpdates.Tick();
        Lifecycle.RunPendingStarts();

        draw?.Invoke();

        Routines.EndFrame();
        Lifecycle.RemoveDestroyed();
        Scenes.FinishUnloads();
        Preferences.OnFrameEnded();
    }

    /// <summary>Tells every started component of a change of focus. Losing it ends a press without a release.</summary>
    public void SetFocus(bool hasFocus)
    {
        if (hasFocus == HasFocus)
        {
            return;
        }

        HasFocus = hasFocus;
        if (!hasFocus)
        {
            Pointer.Cancel();
        }

        Broadcast(hasFocus ? Callbacks.FocusGained : Callbacks.FocusLost);
    }

    /// <summary>The orderly way out: quit notices, then the save.</summary>
    public void Quit()
    {
        if (!_hasQuit)
        {
            _hasQuit = true;
            Broadcast(Callbacks.Quit);
            Preferences.Save();
        }
    }

    /// <summary>Destroys every object and resets all static state. Only <see cref="Quit"/> saves.</summary>
    public void Dispose()
    {
        if (_current != this)
        {
            return;
        }

        Scenes.UnloadAll();
        Lifecycle.RemoveDestroyed();
        ProcessState.Reset();
        SynchronizationContext.SetSynchronizationContext(_outerContext);
        Log.Sink = null;
        _current = null;
    }

    private void Broadcast(Callbacks notice)
    {
        Lifecycle.RunPendingStarts();
        foreach (var component in Scenes.FindAll<Component>())
        {
            if (component.IsStarted && !component.IsDestroyed)
            {
                component.Call(notice);
            }
        }
    }
}
