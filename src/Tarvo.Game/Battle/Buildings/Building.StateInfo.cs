namespace Tarvo.Battle;

// The states that a building is in or could be put in, as the simulating bot plans with them.
public sealed partial class Building
{
    /// <summary>A tower of any level reports the range and the fire rate of its first.</summary>
    public StateInfo CurrentStateInfo =>
        StateOf(CurrentType, CurrentLevel, isArmed: CurrentType != BuildingTypes.Spawner) with { Cost = 0f };

    /// <summary>The next level, or the last one again. It reports no gun, even for a tower.</summary>
    public StateInfo NextStateInfo =>
        StateOf(CurrentType, Math.Min(CurrentLevel + 1, UpgradeConfig.LevelsCount(CurrentType) - 1), isArmed: false);

    public StateInfo TowerStateInfo => StateOf(BuildingTypes.Tower, 0, isArmed: true);

    public StateInfo SpawnerStateInfo => StateOf(BuildingTypes.Spawner, 0, isArmed: false);

    /// <summary>What a capture is taken to leave behind.</summary>
    public StateInfo AttackedStateInfo => CurrentType == BuildingTypes.Tower
        ? TowerStateInfo
        : StateOf(BuildingTypes.Spawner, Math.Max(CurrentLevel - 1, 0), isArmed: false) with { Cost = 0f };

    private StateInfo StateOf(BuildingTypes type, int level, bool isArmed)
    {
        var row = UpgradeConfig.Row(type, level);
        var gun = isArmed ? UpgradeConfig.TowerLevels[0] : null;
        return new StateInfo(gun?.FireRate ?? 0f, row.PopulationRate, gun?.Radius ?? 0f, row.PopulationCap, row.UpgradeCost);
    }

    /// <summary>How a building shoots and grows in one state, and the population that getting there costs.</summary>
    public readonly record struct StateInfo(float AttackRate, float SpawnRate, float AttackRadius, float SpawnLimit, float Cost);
}
