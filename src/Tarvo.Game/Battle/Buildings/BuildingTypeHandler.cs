/*
 * Keeps a building in one type at a time and puts every change of type through SetType, which
 * records the type, switches the tower components, then sets the level on the matching upgrader
 * and resets the others. The build commands reach it through TryBuild, which checks CanBuild
 * first, while OnStart sets the opening type at no charge. Upgrades and downgrades go straight to
 * the current slot's upgrader and leave the type alone.
 */
namespace Tarvo.Battle;

/// <summary>Knows whether a building is a spawner or a tower, switches between the two, and passes upgrades on.</summary>
/// <param name="towerComponents">Enabled only while the building is a tower.</param>
public sealed class BuildingTypeHandler(
    BuildingTypeHandler.TypeSlot[] typeInfos,
    Component[] towerComponents,
    BuildingTypes startType = BuildingTypes.Spawner,
    int startLevel = 0) : Component
{
    private readonly BuildingTypes _startType = startType;
    private readonly int _startLevel = startLevel;
    private readonly TypeSlot[] _typeInfos = typeInfos;
    private readonly Component[] _towerComponents = towerComponents;
    private BuildingTypes _currentType;
    private TypeSlot _currentTypeSlot = null!;
    private Population _population = null!;
    private Building _building = null!;

    public BuildingTypes CurrentType => _currentType;

    public int CurrentLevel => CurrentUpgrader.CurrentLevel;

    public BuildingUpgrader CurrentUpgrader => _currentTypeSlot.BuildingUpgrader;

    public bool CanBuildTower => CanBuild(BuildingTypes.Tower);

    public bool CanBuildSpawner => CanBuild(BuildingTypes.Spawner);

    [ContextCommand("SetTower")]
    public void SetTower() => TryBuild(BuildingTypes.Tower);

    [ContextCommand("Set Spawner")]
    public void SetSpawner() => TryBuild(BuildingTypes.Spawner);

    [ContextCommand("Upgrade Active Building")]
    public void UpgradeActiveBuilding() => CurrentUpgrader.Upgrade();

    [ContextCommand("Downgrade Active Building")]
    public void DowngradeActiveBuilding() => CurrentUpgrader.Downgrade();

    public void SetType(BuildingTypes type, int level, bool isFree)
    {
        // Has to come first: both calls below read _currentType to decide what to enable and which
        // slot to level.
        _currentType = type;
        EnableComponents();
        ActivateUpgrader(level, isFree);
    }

    public TypeSlot? GetTypeSlot(BuildingTypes type)
    {
        foreach (var slot in _typeInfos)
        {
            if (slot.BuildingType == type)
            {
                return slot;
            }
        }

        return null;
    }

    protected override void OnCreate()
    {
        _population = SceneObject.Get<Population>();
        _building = SceneObject.Get<Building>();
        // Until OnStart runs, _currentType has its default, Spawner, so CurrentUpgrader already
        // answers from the spawner slot. A building without that slot throws here, even if it is
        // to start as a tower.
        _currentTypeSlot = SlotOf(_currentType);
    }

    protected override void OnStart()
    {
        SetType(_startType, _startLevel, isFree: true);
        // Only after SetType, because FillBuilding fills to the limit that the starting level's
        // row has just set.
        if (_population.IsFilledOnStart)
        {
            _population.FillBuilding();
        }
    }

    private TypeSlot SlotOf(BuildingTypes type) =>
        GetTypeSlot(type) ?? throw new InvalidOperationException($"'{Name}' has no {type} slot.");

    /// <summary>
    /// The order of the tests matters: BuildCost reads row 0 and throws on an empty table, so the
    /// level count is checked before it.
    /// </summary>
    private bool CanBuild(BuildingTypes type) =>
        _currentType != type
        && _building.UpgradeConfig.LevelsCount(type) > 0
        && _population.CurrentPopulation >= SlotOf(type).BuildingUpgrader.BuildCost;

    private void TryBuild(BuildingTypes type)
    {
        if (CanBuild(type))
        {
            SetType(type, 0, isFree: false);
        }
    }

    private void EnableComponents()
    {
        foreach (var component in _towerComponents)
        {
            component.IsEnabled = _currentType == BuildingTypes.Tower;
        }
    }

    private void ActivateUpgrader(int level, bool isFree)
    {
        foreach (var slot in _typeInfos)
        {
            if (slot.BuildingType == _currentType)
            {
                _currentTypeSlot = slot;
                slot.BuildingUpgrader.SetLevel(level, isFree);
            }
            else
            {
                // Hides the layers of the type left behind and drops its level, so a level 2 tower
                // that is switched away is not remembered.
                slot.BuildingUpgrader.Reset();
            }
        }
    }

    /// <summary>A type and the upgrader that levels it.</summary>
    public sealed record TypeSlot(BuildingTypes BuildingType, BuildingUpgrader BuildingUpgrader);
}
