/*
 * Builds and swaps the live level when LevelSystem announces one through LevelLoaded.
 * OnLevelLoaded either takes the debug template or waits in Loading for the asset, and both paths
 * meet in CreateLevel, which removes the old level before it instantiates, injects, skins and
 * announces the new one. In a tutorial OnStart stops after subscribing, and levels that already
 * stand in the scene come in through ForceSetupLevel instead. CurrentLevel and the events are how
 * other components follow the change.
 */
using Tarvo.Battle;
using Tarvo.Progression;

namespace Tarvo.Match;

/// <summary>Turns the level that the level list announces into a live one. Nothing else creates or destroys levels.</summary>
public sealed class LevelController(bool useOnlyDebugLevel = false, Template<Component>? debugLevel = null)
    : Component, ILevelHost
{
    private readonly bool _useOnlyDebugLevel = useOnlyDebugLevel;
    private readonly Template<Component>? _debugLevel = debugLevel;
    [Inject] private readonly LevelSystem _levelSystem = null!;
    [Inject] private readonly Container _container = null!;
    [Inject] private readonly SkinManager _skinManager = null!;
    [Inject] private readonly ObjectPool _pool = null!;
    [Inject] private readonly EventUIDispatcher _dispatcher = null!;
    [Inject] private readonly GameplayController _gameplayController = null!;
    private LevelInfo? _currentLevel;

    /// <summary>
    /// These members are static and so outlive any one controller, which is why the reset clears
    /// the flag and drops the subscribers.
    /// </summary>
    static LevelController() => ProcessState.OnReset(() =>
    {
        IsFirstLoaded = false;
        AnyLevelBuilt = null;
    });

    /// <summary>The new level is injected and its sides have their skins, but its buildings have not started yet.</summary>
    public event Action<LevelInfo>? LevelChanged;

    public event Action? LevelDestroyed;

    /// <summary>Raised after <see cref="LevelChanged"/> whenever a controller has built a level, for the host's housekeeping.</summary>
    public static event Action? AnyLevelBuilt;

    /// <summary>Whether any level has been created since the launch.</summary>
    public static bool IsFirstLoaded { get; private set; }

    public LevelInfo? CurrentLevel => _currentLevel;

    /// <summary>Makes a level that is already in the scene current. Nothing is destroyed, injected or skinned.</summary>
    public void ForceSetupLevel(LevelInfo level)
    {
        _currentLevel = level;
        LevelChanged?.Invoke(level);
    }

    /// <summary>
    /// Picks up a level already placed in the scene, so the first CreateLevel removes it like any
    /// other.
    /// </summary>
    protected override void OnCreate() => _currentLevel = SceneSet.Current.Find<LevelInfo>();

    protected override void OnStart()
    {
        _levelSystem.LevelLoaded += OnLevelLoaded;
        if (_gameplayController.IsTutorial)
        {
            return;
        }

        _gameplayController.FindOpponent += StartCountdown;
        Preload(_levelSystem.Current);
        Preload(_levelSystem.Next);
        // Comes after the subscription above, so an announcement made during this call is not
        // missed.
        _levelSystem.LoadLast();
    }

    protected override void OnDestroy()
    {
        _levelSystem.LevelLoaded -= OnLevelLoaded;
        // In a tutorial this handler was never added, and removing it then has no effect.
        _gameplayController.FindOpponent -= StartCountdown;
    }

    private static void Preload(Level level)
    {
        // Skips a level without a reference and one whose reference is already valid, so repeated
        // calls for the same level do not start a second load.
        if (level.LevelObjectReference is { IsValid: false } reference)
        {
            reference.Load();
        }
    }

    private void StartCountdown()
    {
        if (_currentLevel is not null)
        {
            _dispatcher.Raise(UiEvents.Loaded);
        }
    }

    private void OnLevelLoaded(Level level)
    {
        if (_useOnlyDebugLevel)
        {
            CreateLevel(_debugLevel);
            return;
        }

        // Requests the following level early, so that its asset may be ready by the time it is
        // announced.
        Preload(_levelSystem.Next);
        if (level.LevelObjectReference is { } reference)
        {
            Preload(level);
            StartRoutine(Loading(reference));
        }
        else
        {
            Log.Error($"[{nameof(LevelController)}] Level '{level.Name}' with id '{level.Id}' has no loadable asset reference");
        }
    }

    private IEnumerator<Wait> Loading(AssetReference<Template<Component>> handle)
    {
        yield return Wait.Until(() => handle.IsDone);
        CreateLevel(handle.Asset);
    }

    private void CreateLevel(Template<Component>? levelObj)
    {
        // Checked before DestroyLevel, so a failed load leaves the old level standing.
        if (levelObj is null)
        {
            Log.Error($"[{nameof(LevelController)}] Level not loaded!", this);
            return;
        }

        DestroyLevel();
        _currentLevel = levelObj.Instantiate().SceneObject.Get<LevelInfo>();
        _container.Inject(_currentLevel.SceneObject);
        _skinManager.SelectSkins();
        LevelChanged?.Invoke(_currentLevel);
        // Set after LevelChanged, so listeners to that event still read false during the first
        // level, while those of AnyLevelBuilt read true.
        IsFirstLoaded = true;
        AnyLevelBuilt?.Invoke();
    }

    private void DestroyLevel()
    {
        if (_currentLevel is null)
        {
            return;
        }

        // Pooled objects go back before the level's own object is destroyed. CurrentLevel still
        // returns the old level while LevelDestroyed runs, because CreateLevel replaces it
        // afterwards.
        _pool.ReturnAll();
        _currentLevel.SceneObject.Destroy();
        FighterGroupsSystem.Clear();
        LevelDestroyed?.Invoke();
    }
}
