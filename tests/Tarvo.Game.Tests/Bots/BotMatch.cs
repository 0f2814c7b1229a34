/*
 * Provides a running match for the bot tests, with the real level and match controllers but no
 * interface. The constructor bakes a level, loads a scene around it, lets the caller add bots and
 * returns once the level is in place. Tests then drive it with Start, Play or Reload, advance time
 * through Host and look things up with Get. Disposing it disposes the host, which the test must
 * do.
 */
using Tarvo.Battle;
using Tarvo.Bots;
using Tarvo.Match;
using Tarvo.Progression;
using Tarvo.Scenes;
using Tarvo.Services;

namespace Tarvo.Tests;

/// <summary>
/// One level under the real level and match controllers, with opponents and no screens. The player never moves.
/// </summary>
internal sealed class BotMatch : IDisposable
{
    private readonly Container _container;

    public BotMatch(Action<SceneBuilder> addBots, BuildingLayout[] buildings, int seed = 1)
    {
        // Baking opens and disposes a field of its own, so it is finished before this match's host
        // is created.
        var level = Bake(TestField.Design(buildings));
        var config = ProgressionConfig.Load();
        Host = new HeadlessHost(seed: seed);
        _container = Host.Load(scene =>
        {
            scene.Add("Camera").Add(new Camera());
            scene.AddBound(new VibrationManager());
            scene.Bindings.Bind(new Advertisement([]));
            ProgressionRig.AddForMatch(scene, config, _ => new AssetReference<Template<Component>>(() => level));
            BattleRig.Add(scene);
            scene.AddBound(new EventUIDispatcher(new FlowController(new FlowGraph())));
            scene.AddBound(new GameplayController(config.Currencies.Lives, config.Currencies.FreePlay, startDelay: 0f));
            scene.AddBound(new LevelController());
            scene.AddBound(new ForcesBalance());
            scene.AddBound(new GameCompleteHandler());
            // Bots are added last, when the controllers they may depend on are already in the
            // scene.
            addBots(scene);
        }).Container;
        Get<GameplayController>().GameStopped += type => Result = type;
        // The level does not arrive within the load call, so frames are run until it exists, and
        // one more follows before the caller gets control.
        Host.RunUntil(() => Get<LevelController>().CurrentLevel is not null);
        Host.Step();
    }

    public BotMatch(BotsConfig config, BuildingLayout[] buildings, int seed = 1)
        : this(scene => BotsRig.Add(scene, config), buildings, seed)
    {
    }

    public HeadlessHost Host { get; }

    /// <summary>
    /// Null until a match has stopped; afterwards it keeps the type of the latest stop.
    /// </summary>
    public GameplayController.StopType? Result { get; private set; }

    public LevelInfo Level => Get<LevelController>().CurrentLevel!;

    /// <summary>The sends so far that are still on record, such as "a>b".</summary>
    public static string[] Sends =>
        [.. FighterGroupsSystem.GetActiveGroups().Select(send => $"{send.Source.Name}>{send.Target.Name}")];

    public T Get<T>()
        where T : class => _container.Resolve<T>();

    public void Reload()
    {
        // The old level is remembered because the reload takes effect in a later frame, and only a
        // different object shows that it is done.
        var old = Level;
        Get<GameplayController>().ReloadLevel();
        Host.RunUntil(() => Level != old);
        Host.Step();
    }

    public void Start()
    {
        // Raising the event only asks for the start, so frames run until the controller reports
        // it.
        GameEvents.Raise(UiEvents.Started);
        Host.RunUntil(() => Get<GameplayController>().IsGameStarted);
    }

    /// <summary>Starts a match and at once ends it with one of the three stop events.</summary>
    public void Play(string stopEvent)
    {
        Start();
        GameEvents.Raise(stopEvent);
        // These steps let the stop and the set-up of the next level run, so that matches can be
        // played back to back.
        Host.Step(3);
    }

    public void Dispose() => Host.Dispose();

    private static Template<Component> Bake(LevelDesign design)
    {
        // Routes are worked out on a level that really stands, and the field is then thrown away.
        // The template holds only the design and the routes, and drafts a level from them when
        // asked.
        using var field = new TestField(design);
        var routes = RouteFile.Of(design.Layout, field.CurrentLevel);
        return new Template<Component>(() => LevelTemplate.Draft(design, routes));
    }
}
