/*
 * Moves a building between the levels of one type by reading a row of the upgrade config and
 * writing its values to the Population and, for tower rows, to the Tower. Upgrade and Downgrade
 * both end in SetLevel, which takes any payment, stores the level and refreshes the picture. Reset
 * touches only this upgrader's own level and layers, so resetting an inactive type leaves the
 * values set by the active one in place.
 */
namespace Tarvo.Battle;

/// <summary>Holds a building's level in one type, and applies that level's row to the building.</summary>
/// <param name="buildingVisuals">One layer of the picture for each level.</param>
public sealed class BuildingUpgrader(BuildingTypes buildingType, BuildingVisual[] buildingVisuals) : Component
{
    private readonly BuildingTypes _buildingType = buildingType;
    private readonly BuildingVisual[] _buildingVisuals = buildingVisuals;
    private UpgradeConfig _upgradeConfig = null!;
    private Population _population = null!;
    private Tower _tower = null!;
    private int _currentLevel;

    public int CurrentLevel => _currentLevel;

    /// <summary>
    /// IsMaxed goes first because the cost at the top level reads as 0, which any population would
    /// cover.
    /// </summary>
    public bool CanBeUpgraded => !IsMaxed() && _population.CurrentPopulation >= GetCurrentUpgradeCost();

    /// <summary>What switching to this type costs.</summary>
    public int BuildCost => _upgradeConfig.Row(_buildingType, 0).UpgradeCost;

    /// <summary>
    /// Levels count from 0, so a table of three rows is maxed at level 2; an empty table counts as
    /// maxed too.
    /// </summary>
    public bool IsMaxed() => _currentLevel >= _upgradeConfig.LevelsCount(_buildingType) - 1;

    public int GetCurrentUpgradeCost() => _upgradeConfig.GetLevelInfo(_buildingType, _currentLevel + 1)?.UpgradeCost ?? 0;

    /// <summary>Does nothing when the level has to be paid for and the population falls short.</summary>
    public void SetLevel(int level, bool isFree)
    {
        // Throws for a level past the table before anything is paid or changed.
        var row = _upgradeConfig.Row(_buildingType, level);
        if (!isFree)
        {
            if (_population.CurrentPopulation < row.UpgradeCost)
            {
                return;
            }

            _population.Remove(row.UpgradeCost);
        }

        _currentLevel = level;
        if (row is UpgradeConfig.TowerInfo tower)
        {
            _tower.SetRadius(tower.Radius);
            _tower.SetFireRate(tower.FireRate);
        }

        // Only the limit moves. After a downgrade from a cap of 60 to 40, a population of 55 stays
        // and merely stops growing until it drops below 40.
        _population.SetPopulationLimit(row.PopulationCap);
        _population.SetPopulationRate(row.PopulationRate);
        ShowVisual(isInstant: false);
    }

    [ContextCommand("Upgrade")]
    public void Upgrade()
    {
        if (!IsMaxed())
        {
            SetLevel(_currentLevel + 1, isFree: false);
        }
    }

    [ContextCommand("Downgrade")]
    public void Downgrade()
    {
        if (_currentLevel > 0)
        {
            // Free, with nothing refunded: the units paid for the higher level stay spent.
            SetLevel(_currentLevel - 1, isFree: true);
        }
    }

    /// <summary>Shows the layers up to the current level and hides those above it.</summary>
    public void ShowVisual(bool isInstant)
    {
        for (var level = 0; level < _buildingVisuals.Length; level++)
        {
            if (level > _currentLevel)
            {
                _buildingVisuals[level].Hide(isInstant);
            }
            else
            {
                _buildingVisuals[level].Show(isInstant);
            }
        }
    }

    public void HideVisual(bool isInstant)
    {
        foreach (var visual in _buildingVisuals)
        {
            visual.Hide(isInstant);
        }
    }

    public void Reset()
    {
        _currentLevel = 0;
        HideVisual(isInstant: true);
    }

    public void Disable() => Reset();

    protected override void OnCreate()
    {
        _population = SceneObject.GetInParents<Population>();
        _tower = SceneObject.GetInParents<Tower>();
        _upgradeConfig = SceneObject.GetInParents<Building>().UpgradeConfig;
    }
}
