/*
 * Builds a headless launch from the shipped config for the progression tests and gives short names
 * to its systems. The host comes first, then the save is prepared, then the scene loads and reads
 * it. Relaunch carries the store and the clock into a new instance, which is how tests follow a
 * save across launches.
 */
using Korvane.Fillbox;
using Korvane.SkinSystem;
using Tarvo.Progression;
using Tarvo.Scenes;

namespace Tarvo.Tests;

/// <summary>One launch of the shipped progression, started and with nothing else in the scene.</summary>
internal sealed class ProgressionGame : IDisposable
{
    private readonly Container _container;

    public ProgressionGame(Action? prepareSave = null, PreferenceStore? store = null, SteppedClock? clock = null)
    {
        Host = new HeadlessHost(store, clock: clock);
        prepareSave?.Invoke();
        _container = Host.Load(scene =>
        {
            ProgressionRig.AddAll(scene, Config, NoLevel);
            scene.Bindings.Bind<IBotLadder>(Ladder);
        }).Container;
        // Starts the objects without letting any time pass, so timers keep their loaded values.
        Host.Step(frameTime: 0f);
    }

    public HeadlessHost Host { get; }

    /// <summary>
    /// Loaded by the initializer, and so before the constructor body creates the host.
    /// </summary>
    public ProgressionConfig Config { get; } = ProgressionConfig.Load();

    public FixedLadder Ladder { get; } = new();

    public CurrencySet Currencies => Config.Currencies;

    public SkinSystem Skins => Get<SkinSystem>();

    public Fillbox Box => Get<Fillbox>();

    public CurrencyRegenerator Regenerator => Get<CurrencyRegenerator>();

    /// <summary>
    /// Throws when resolved, so no test here can build a real level; the name is not used.
    /// </summary>
    public static AssetReference<Template<Component>> NoLevel(string name) => new(() => throw new NotSupportedException());

    public T Get<T>()
        where T : class => _container.Resolve<T>();

    /// <summary>Ends this launch without a word to it, as a killed process ends, and starts the next some time later.</summary>
    public ProgressionGame Relaunch(double afterSeconds = 0)
    {
        Dispose();
        Host.Clock.Advance(TimeSpan.FromSeconds(afterSeconds));
        // No prepareSave is passed, so the new launch reads what the last one stored.
        return new ProgressionGame(store: Host.Store, clock: Host.Clock);
    }

    /// <summary>
    /// Runs twice after a Relaunch, once there and once from the caller's using, so Host.Dispose
    /// must bear a second call.
    /// </summary>
    public void Dispose() => Host.Dispose();

    internal sealed class FixedLadder : IBotLadder
    {
        public int BotLevel { get; set; }

        public int BotLevels { get; set; } = 5;
    }
}
