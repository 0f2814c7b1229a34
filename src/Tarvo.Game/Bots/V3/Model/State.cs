using System.Runtime.InteropServices;
using Tarvo;

namespace Korvane.Bot.V3;

/// <summary>
/// The battle at one moment of model time, which counts seconds from the snapshot. It offers no way to change it.
/// </summary>
public readonly struct State(List<BuildingModel> buildings, List<GroupModel> groups, float timestamp)
{
    private readonly List<BuildingModel> _buildings = buildings;
    private readonly List<GroupModel> _groups = groups;

    public State(BuildingModel[] buildings, GroupModel[] groups, float timestamp)
        : this(buildings.ToList(), groups.ToList(), timestamp)
    {
    }

    public float Timestamp { get; } = timestamp;

    public ReadOnlySpan<BuildingModel> Buildings => CollectionsMarshal.AsSpan(_buildings);

    public ReadOnlySpan<GroupModel> Groups => CollectionsMarshal.AsSpan(_groups);

    public List<BuildingModel> CopyBuildings() => [.. _buildings];

    public List<GroupModel> CopyGroups() => [.. _groups];

    public List<BuildingModel> GetMy(PlayerType owner) => _buildings.FindAll(building => building.Owner == owner);

    public List<BuildingModel> GetNotMy(PlayerType owner) => _buildings.FindAll(building => building.Owner != owner);

    /// <summary>A side's fighters, in its buildings and on their way.</summary>
    public float GetForces(PlayerType owner) => Tally(owner, isOwn: true).Forces;

    /// <summary>Everyone else's fighters, the neutral ones included.</summary>
    public float GetEnemyForces(PlayerType owner) => Tally(owner, isOwn: false).Forces;

    public float CalculateSpawn(PlayerType owner) => Tally(owner, isOwn: true).Spawn;

    public float CalculateNotMySpawn(PlayerType owner) => Tally(owner, isOwn: false).Spawn;

    public int GetAllBuildingsCount() => _buildings.Count;

    /// <summary>All the totals of one side, or of everyone else, in one pass.</summary>
    internal (float Forces, float Spawn, int Buildings) Tally(PlayerType owner, bool isOwn)
    {
        var (housed, underWay, spawn, count) = (0f, 0f, 0f, 0);
        foreach (ref readonly var building in Buildings)
        {
            if ((building.Owner == owner) == isOwn)
            {
                housed += building.CurrentPopulation;
                spawn += building.SpawnRate;
                count++;
            }
        }

        foreach (ref readonly var group in Groups)
        {
            underWay += (group.Owner == owner) == isOwn ? group.Amount : 0f;
        }

        return (housed + underWay, spawn, count);
    }
}
