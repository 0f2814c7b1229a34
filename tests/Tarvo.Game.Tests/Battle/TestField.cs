using Tarvo.Battle;
using Tarvo.Progression;
using Tarvo.Scenes;
using Tarvo.Services;

namespace Tarvo.Tests;

/// <summary>
/// A battle on the real templates, baked on the spot from a layout, with no match around it. Nothing grows until
/// <see cref="StartMatch"/>.
/// </summary>
public sealed class TestField : IMatchState, ILevelHost, IBotLadder, IDisposable
{
    /// <param name="compose">Adds further components to the scene, such as a bot. What it binds replaces the field's own.</param>
    public TestField(LevelDesign design, Action<SceneBuilder>? compose = null, HeadlessHost? host = null)
    {
        Host = host ?? new HeadlessHost();
        Scene = Host.Load(scene =>
        {
            scene.Add("Camera").Add(new Camera());
            scene.Bindings.BindWithInterfaces(this);
            scene.AddBound(new VibrationManager());
            ProgressionRig.AddSkins(scene, SkinCatalogue.Load());
            BattleRig.Add(scene);
            compose?.Invoke(scene);
        });
        Host.Step();
        Load(design);
    }

    public TestField(params BuildingLayout[] buildings)
        : this(Design(buildings))
    {
    }

    public event Action? GamePreStarted;

    public event Action<LevelInfo>? LevelChanged;

    public event Action? LevelDestroyed;

    public HeadlessHost Host { get; }

    public Scene Scene { get; }

    public LevelInfo CurrentLevel { get; private set; } = null!;

    public bool IsGameStarted { get; set; }

    public Building[] Buildings => CurrentLevel.Buildings;

    public Building Home => this["home"];

    public Building Enemy => this["enemy"];

    /// <summary>The fighters in flight, oldest first.</summary>
    public IReadOnlyList<Fighter> Fighters => Scene.Container.Resolve<FighterMovementSystem>().Fighters;

    int IBotLadder.BotLevel => 1;

    int IBotLadder.BotLevels => 2;

    public Building this[string id] => CurrentLevel.Building(id);

    /// <summary>The player's "home" and, ten units straight above it, the second side's "enemy".</summary>
    public static TestField Duel(int home, int enemy) =>
        new(Spawner("home", 0f, -5f, PlayerType.First, home), Spawner("enemy", 0f, 5f, PlayerType.Second, enemy));

    public static BuildingLayout Spawner(string id, float x, float y, PlayerType side, int population, int level = 0) =>
        new() { Id = id, At = new Vector2(x, y), Side = side, Population = population, Level = level, Table = "standard" };

    public static BuildingLayout Tower(string id, float x, float y, PlayerType side, int population, int level = 0) =>
        Spawner(id, x, y, side, population, level) with { Type = BuildingTypes.Tower };

    /// <summary>A bare level on the tests' own upgrade table, which stays the same when the game's are tuned.</summary>
    public static LevelDesign Design(params BuildingLayout[] buildings) =>
        Design(new LevelLayout { Buildings = buildings, Tufts = 0 });

    /// <inheritdoc cref="Design(BuildingLayout[])"/>
    public static LevelDesign Design(LevelLayout layout, UpgradeConfig? table = null) => new(
        "TestLevel",
        layout,
        layout.Buildings.Select(each => each.TableName).Distinct().ToDictionary(name => name, _ => table ?? Table));

    public static UpgradeConfig Table { get; } = new()
    {
        SpawnerLevels =
        [
            new() { UpgradeCost = 10, PopulationCap = 30, PopulationRate = 1f },
            new() { UpgradeCost = 15, PopulationCap = 45, PopulationRate = 1.5f },
            new() { UpgradeCost = 25, PopulationCap = 60, PopulationRate = 2.1f },
        ],
        TowerLevels =
        [
            new() { UpgradeCost = 15, PopulationCap = 20, PopulationRate = 0.4f, Radius = 2.8f, FireRate = 2f },
            new() { UpgradeCost = 15, PopulationCap = 25, PopulationRate = 0.5f, Radius = 3.2f, FireRate = 3f },
            new() { UpgradeCost = 20, PopulationCap = 30, PopulationRate = 0.6f, Radius = 3.6f, FireRate = 4f },
            new() { UpgradeCost = 25, PopulationCap = 40, PopulationRate = 0.7f, Radius = 4f, FireRate = 5f },
        ],
    };

    /// <summary>Replaces the level, and runs one frame so that its buildings have their owners and levels.</summary>
    public void Load(LevelDesign design)
    {
        if (CurrentLevel is not null)
        {
            Scene.Container.Resolve<ObjectPool>().ReturnAll();
            CurrentLevel.SceneObject.Destroy();
            FighterGroupsSystem.Clear();
            LevelDestroyed?.Invoke();
        }

        CurrentLevel = LevelTemplate.Draft(design, routes: null);
        Scene.Container.Inject(Scene.Add(CurrentLevel.SceneObject));
        CurrentLevel.CacheWays();
        Array.ForEach(CurrentLevel.SceneObject.FindAllInChildren<PathHolder>(), ways => ways.Initialize());
        Scene.Container.Resolve<SkinManager>().SelectSkins();
        Camera.Main.Size = Board.CameraSize * design.Layout.CameraFactor;
        LevelChanged?.Invoke(CurrentLevel);
        Host.Step();
    }

    public void StartMatch()
    {
        GamePreStarted?.Invoke();
        IsGameStarted = true;
    }

    public void Run(float seconds) => Host.Run(seconds);

    /// <summary>Runs until no fighter is in flight and no wave is waiting to leave.</summary>
    public void RunUntilQuiet()
    {
        do
        {
            Host.RunUntil(() => Fighters.Count == 0);
            Host.Run(Tarvo.Battle.Spawner.BURST_WAVES_DELAY + HeadlessHost.FrameTime);
        }
        while (Fighters.Count > 0);
    }

    public void Dispose() => Host.Dispose();
}
