/*
 * Keeps a building's owner and selection, and ties them to the components on the same object.
 * OnCreate looks those components up, and OnStart sets the starting owner, hides the rings and
 * applies the skin. In play, arriving fighters go through TryOccupy, which adds to the population,
 * wears it down or hands the building to the attacker through FallTo. Ring fades and pops carry
 * the building as their id, so that OnDestroy can end them together.
 */
using Tarvo.Services;

namespace Tarvo.Battle;

/// <summary>
/// The unit of play. It owns its side, its rings and what happens when a fighter reaches it; for everything else it speaks
/// for the components beside it.
/// </summary>
public sealed partial class Building : Component
{
    private const float RingFadeSeconds = 0.3f;
    private const float PopScale = 1.3f;
    private const float PopSeconds = 0.15f;

    [Inject] private readonly VibrationManager _vibrationManager = null!;
    private PlayerType _currentPlayer;
    private Spawner _spawner = null!;
    private Population _population = null!;
    private PathHolder _pathHolder = null!;
    private BuildingTypeHandler _buildingTypeHandler = null!;
    private BuildingSkinSetter _skinSetter = null!;
    /// <summary>
    /// True only for a building picked as a source; being a target shows a ring but leaves this
    /// alone.
    /// </summary>
    private bool _isSelected;
    /// <summary>
    /// Kept apart so that a new pop can stop the old one without touching the ring fades, which
    /// share its id.
    /// </summary>
    private Tween? _pop;

    public required UpgradeConfig UpgradeConfig { get; init; }

    public required PlayerType PlayerOnStart { get; init; }

    public required SpriteRenderer SelectionSprite { get; init; }

    public required SpriteRenderer AimSprite { get; init; }

    public required IBuildingPanel HudBuilding { get; init; }

    public required Color AimEnemyColor { get; init; }

    public required Color AimAlliedColor { get; init; }

    public required Label DebugText { get; init; }

    public bool IsDebugEnabled { get; init; }

    public bool IsHUDForbidden { get; init; }

    /// <summary>Neutral until the building has started; <see cref="PlayerOnStart"/> is known before that.</summary>
    public PlayerType Owner => _currentPlayer;

    public bool IsFirstPlayer => Owner == PlayerType.First;

    public int CurrentPopulation => _population.CurrentPopulation;

    public float LastBlockTimestamp => _population.LastBlockTimestamp;

    public bool IsSelected => _isSelected;

    public bool IsHudVisible => HudBuilding.IsVisible;

    public BuildingTypes CurrentType => _buildingTypeHandler.CurrentType;

    public int CurrentLevel => _buildingTypeHandler.CurrentLevel;

    public bool IsUpgradeMaxed => _buildingTypeHandler.CurrentUpgrader.IsMaxed();

    public bool IsCanBeUpgraded => _buildingTypeHandler.CurrentUpgrader.CanBeUpgraded;

    public bool CanBuildTower => _buildingTypeHandler.CanBuildTower;

    public bool CanBuildSpawner => _buildingTypeHandler.CanBuildSpawner;

    /// <summary>
    /// Answers the allied ring colour, whatever that is set to.
    /// </summary>
    public Color BlueColor => AimAlliedColor;

    public Fighter Fighter => _spawner.Fighter;

    /// <summary>Sends as many units as are inside now, in place of any send in progress. Each wave takes its own out.</summary>
    public void SendTo(Building target) => _spawner.SpawnAndSend(CurrentPopulation, target, GetPath(target));

    /// <summary>Takes in an arriving fighter. Answers false when it only wore the defenders down.</summary>
    public bool TryOccupy(Fighter fighter)
    {
        // Every arrival blocks the population, friend or enemy, before it is counted.
        _population.Block();
        if (fighter.Owner == Owner)
        {
            _population.Add(1);
            return true;
        }

        // A shake still running is completed, not cut short, so that quick hits do not each start
        // from a displaced position.
        Tween.KillByTarget(Transform, complete: true);
        Transform.Shake(duration: 0.1f, strength: 0.07f, vibrato: 0);
        if (fighter.Owner == PlayerType.First)
        {
            _vibrationManager.VibratePeekTimeout();
        }

        // The building falls only when there was nobody left to remove. With one defender, the
        // first enemy removes it and gets false, leaving an unchanged owner and a population of 0;
        // the second removes 0 and takes the building.
        if (_population.Remove(1f) > 0)
        {
            return false;
        }

        FallTo(fighter.Owner);
        return true;
    }

    /// <summary>Takes out as many of the units asked for as there are, and answers how many that was.</summary>
    public int RemovePopulation(float allocateAmount)
    {
        var removed = _population.Remove(allocateAmount);
        // A request that finds nobody inside does not block the population.
        if (removed > 0)
        {
            _population.Block();
        }

        return removed;
    }

    public PathNode[] GetPath(Building lastSelectedTargetBuilding) => _pathHolder.GetPath(lastSelectedTargetBuilding);

    public bool HasPath(Building target) => _pathHolder.HasPath(target);

    /// <summary>The length of the route to another building.</summary>
    public float GetDistance(Building b) => b == this ? 0f : _pathHolder.GetLength(b);

    public void Upgrade() => _buildingTypeHandler.UpgradeActiveBuilding();

    public void MakeTower() => _buildingTypeHandler.SetTower();

    public void MakeSpawner() => _buildingTypeHandler.SetSpawner();

    public void SelectAsSource()
    {
        _isSelected = true;
        ShowSelection(SelectionSprite, AimAlliedColor);
    }

    public void SelectAsTarget() => ShowSelection(AimSprite, IsFirstPlayer ? AimAlliedColor : AimEnemyColor);

    /// <summary>
    /// Clears both rings, since it does not track whether the building was shown as a target.
    /// </summary>
    public void Deselect()
    {
        _isSelected = false;
        Hide(SelectionSprite);
        Hide(AimSprite);
    }

    public void SwitchHud(bool isOpen, bool isInstant)
    {
        // A forbidden HUD ignores requests to close as well as to open.
        if (IsHUDForbidden)
        {
            return;
        }

        if (isOpen)
        {
            HudBuilding.Show(isInstant);
        }
        else
        {
            HudBuilding.Hide(isInstant);
        }
    }

    /// <summary>Dresses the building in its owner's skin: at once, or at the peak of a pop.</summary>
    public void UpdateColor(bool withoutEffect)
    {
        if (withoutEffect)
        {
            _skinSetter.SelectSkin(Owner);
            return;
        }

        // Only an earlier pop gives way: a ring that is fading has to finish.
        _pop?.Kill();
        // The scale rises to 1.3 in 0.15 seconds, the skin changes, and it returns to 1 in another
        // 0.15. Owner is read at the peak, not when the pop starts. The target scales are
        // absolute, so a pop that replaces another halfway still ends at 1.
        _pop = new Sequence()
            .Then(Transform.TweenScale(PopScale, PopSeconds))
            .ThenCall(() => _skinSetter.SelectSkin(Owner))
            .Then(Transform.TweenScale(1f, PopSeconds))
            .WithId(this);
    }

    public void AppendDebugText(string text)
    {
        if (IsDebugEnabled)
        {
            DebugText.Text += text + "\n";
        }
    }

    public void ClearDebugText()
    {
        if (IsDebugEnabled)
        {
            DebugText.Text = "";
        }
    }

    /// <summary>
    /// Changes only the owner and the skin. Unlike FallTo, it leaves the population, the send in
    /// progress, the level, the selection and the HUD as they are. The play command's terminal can
    /// run it by this name.
    /// </summary>
    [ContextCommand("DebugSetOwnerPlayer")]
    public void DebugSetOwnerPlayer()
    {
        _currentPlayer = PlayerType.First;
        UpdateColor(withoutEffect: false);
    }

    /// <summary>
    /// Deselect starts fades on both rings here; OnStart cuts them short.
    /// </summary>
    public void Init()
    {
        _currentPlayer = PlayerOnStart;
        Deselect();
    }

    /// <summary>
    /// The properties that speak for other components need this to have run, as their fields are
    /// null until then.
    /// </summary>
    protected override void OnCreate()
    {
        DebugText.SceneObject.SetActive(IsDebugEnabled);
        _spawner = SceneObject.Get<Spawner>();
        _population = SceneObject.Get<Population>();
        _pathHolder = SceneObject.Get<PathHolder>();
        _buildingTypeHandler = SceneObject.Get<BuildingTypeHandler>();
        _skinSetter = SceneObject.Get<BuildingSkinSetter>();
    }

    protected override void OnStart()
    {
        Init();
        foreach (var ring in (ReadOnlySpan<SpriteRenderer>)[SelectionSprite, AimSprite])
        {
            // Stops the fades that Init has just begun and sets the alpha to zero directly. The
            // rings are activated only after that, so they do not flash at the start.
            Tween.KillByTarget(ring);
            ring.Color = ring.Color.WithAlpha(0f);
            ring.SceneObject.SetActive(true);
        }

        UpdateColor(withoutEffect: true);
    }

    protected override void OnDestroy() => Tween.KillById(this);

    /// <summary>
    /// Called when no defender was left to remove, so the amount added is the new owner's garrison.
    /// The owner changes first because the skin is chosen from it. Stopping the send keeps the
    /// former owner's order from going on under the new one, and the selection and the HUD are
    /// closed because they belonged to the old state.
    /// </summary>
    private void FallTo(PlayerType conqueror)
    {
        _currentPlayer = conqueror;
        _population.Add(Population.SPAWN_AMOUNT_ON_OCCUPATION);
        _spawner.StopSending();
        UpdateColor(withoutEffect: false);
        _buildingTypeHandler.DowngradeActiveBuilding();
        if (_isSelected)
        {
            Deselect();
        }

        SwitchHud(isOpen: false, isInstant: false);
    }

    /// <summary>
    /// The ring's running fade is stopped first, or two tweens would drive the same colour. Hide
    /// does the same, so the latest call decides how the ring ends up.
    /// </summary>
    private void ShowSelection(SpriteRenderer ring, Color color)
    {
        Tween.KillByTarget(ring);
        ring.TweenColor(color, RingFadeSeconds).WithId(this);
    }

    private void Hide(SpriteRenderer ring)
    {
        Tween.KillByTarget(ring);
        ring.TweenAlpha(0f, RingFadeSeconds).WithId(this);
    }
}
