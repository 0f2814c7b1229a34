using Korvane.Currency;
using Tarvo.Battle;
using Tarvo.Desktop;
using Tarvo.Match;
using Tarvo.Scenes;
using Tarvo.Services;

namespace Tarvo.Tests;

/// <summary>The whole game from boot on, without a window, played by pointer. Disposal fails if an error was logged.</summary>
public sealed class TestGame : IDisposable
{
    /// <summary>A launch on a store, by default an empty one. It is a development build only if the platform says so.</summary>
    /// <param name="internet">A loopback address that stands for the internet; without one the game is offline.</param>
    /// <param name="vibrator">The device's motor; a desktop has none.</param>
    public TestGame(
        PreferenceStore? store = null,
        SteppedClock? clock = null,
        HeadlessPlatform? platform = null,
        int seed = 1,
        Uri? internet = null,
        IVibrator? vibrator = null)
    {
        Host = new HeadlessHost(store, platform, clock, seed);
        Host.Platform.IsInternetReachable |= internet is not null;
        Game.Boot(Host.Engine, new GameServices
        {
            Analytics = Analytics,
            Mediation = Mediation,
            ConsentPlatform = new LocalConsentPlatform(),
            ConnectivityAddress = internet ?? new Uri("http://127.0.0.1:0/"),
            Vibrator = vibrator,
        });
    }

    public HeadlessHost Host { get; }

    public RecordedAnalytics Analytics { get; } = new();

    public LocalMediationService Mediation { get; } = new();

    /// <summary>The active node of the screen flow, if a scene with one is loaded.</summary>
    public string? Node => Host.Engine.Scenes.Find<FlowController>()?.ActiveNode?.Name;

    public LevelInfo Level => Get<LevelController>().CurrentLevel!;

    /// <summary>The save of a player who has accepted the terms and finished the tutorial.</summary>
    public static PreferenceStore ReturningPlayer()
    {
        var store = new PreferenceStore();
        store.SetInt("cons", 1);
        store.SetInt(Tutorial.CompletedKey, 1);
        return store;
    }

    /// <summary>A launch that has reached the menu.</summary>
    public static TestGame InMenu(
        PreferenceStore? store = null,
        SteppedClock? clock = null,
        HeadlessPlatform? platform = null,
        int seed = 1,
        IVibrator? vibrator = null)
    {
        var game = new TestGame(store ?? ReturningPlayer(), clock, platform, seed, vibrator: vibrator);
        game.Host.RunUntil(() => game.Host.CanClick("PLAY"));
        game.WaitFor(UiNodes.Menu);
        return game;
    }

    public T Get<T>()
        where T : class =>
        Host.Engine.Scenes.Find<T>(includeInactive: true) ?? throw new InvalidOperationException($"No {typeof(T).Name}.");

    public Currency Currency(string type) => Get<CurrencyManager>().GetCurrency(type)!;

    /// <summary>Clicks a control by its name or text as soon as a player could.</summary>
    public void Click(string nameOrText) => Host.ClickWhenReady(nameOrText);

    /// <summary>Runs until the flow is at a node and its views have come to rest.</summary>
    public void WaitFor(string node, float withinSeconds = 60f)
    {
        Host.RunUntil(() => Node == node, withinSeconds, $"the flow reaches {node}");
        Host.Run(View.MotionSeconds + 0.05f);
    }

    public Vector2 PointOf(Component inWorld) => Camera.Main.WorldToScreen(inWorld.Transform.Position);

    public void Send(Building from, Building to) => Host.Drag(PointOf(from), PointOf(to));

    /// <summary>Taps a building, and once its panel is open, the button of that name.</summary>
    public void UsePanel(Building building, string buttonName)
    {
        Host.Click(PointOf(building));
        Host.RunUntil(() => building.IsHudVisible, 1f);
        Host.Step();
        Host.Click(PointOf(building.SceneObject.FindAllInChildren<Button>().Single(button => button.Name == buttonName)));
    }

    /// <summary>Makes a level of just these buildings the current one.</summary>
    public void SetUpLevel(params BuildingLayout[] buildings)
    {
        var level = new Template<LevelInfo>(() => LevelTemplate.Draft(TestField.Design(buildings), null)).Instantiate();
        SceneSet.Current.Active.Container.Inject(level.SceneObject);
        level.CacheWays();
        Array.ForEach(level.SceneObject.FindAllInChildren<PathHolder>(), ways => ways.Initialize());
        Get<LevelController>().ForceSetupLevel(level);
    }

    public void StartMatch()
    {
        Click("PLAY");
        Host.RunUntil(() => Node == "Match");
    }

    /// <summary>Starts a match and ends it with a result, for tests about what comes after.</summary>
    public void SkipMatch(string result)
    {
        StartMatch();
        Get<EventUIDispatcher>().Raise(result);
    }

    public void Dispose()
    {
        var errors = Host.Log.Errors;
        Host.Dispose();
        Mediation.Dispose();
        if (errors.Count > 0)
        {
            throw new InvalidOperationException(string.Join('\n', errors.Take(3).Prepend("The game logged errors:")));
        }
    }
}
