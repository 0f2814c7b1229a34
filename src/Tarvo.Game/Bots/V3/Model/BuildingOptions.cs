using Tarvo.Battle;

namespace Korvane.Bot.V3;

/// <summary>What could be made of a building at the moment of the snapshot, and what a capture would leave of it.</summary>
public readonly record struct BuildingOptions(
    bool CanBeUpgraded,
    bool CanBuildTower,
    bool CanBuildSpawner,
    Building.StateInfo NextStateInfo,
    Building.StateInfo TowerStateInfo,
    Building.StateInfo SpawnerStateInfo,
    Building.StateInfo AttackedStateInfo)
{
    public static BuildingOptions Of(Building building) => new(
        building.IsCanBeUpgraded,
        building.CanBuildTower,
        building.CanBuildSpawner,
        building.NextStateInfo,
        building.TowerStateInfo,
        building.SpawnerStateInfo,
        building.AttackedStateInfo);
}
