/*
 * Measures the middle line of each route between two of a level's buildings when the logic is
 * given them, and hands the results out by pair of indices, the same numbers the models carry as
 * ids.
 */
using Tarvo.Battle;

namespace Korvane.Bot.V3;

/// <summary>The centre lines of a level's routes, by the ids of their ends. Filled once, then only read.</summary>
public sealed class RoutePointTable(int buildingCount)
{
    private readonly MeasuredPath?[,] _routes = new MeasuredPath?[buildingCount, buildingCount];

    public MeasuredPath this[int source, int target]
    {
        get => _routes[source, target] ?? throw new KeyNotFoundException($"No route leads from building {source} to {target}.");
        set => _routes[source, target] = value;
    }

    public static RoutePointTable Of(Building[] buildings)
    {
        var table = new RoutePointTable(buildings.Length);
        foreach (var (from, source) in buildings.Index())
        {
            foreach (var (to, target) in buildings.Index())
            {
                // Pairs without a path keep a null entry, which the indexer turns into an
                // exception on reading.
                if (source.HasPath(target))
                {
                    table[from, to] = new MeasuredPath(Polyline.Middle(source.GetPath(target)));
                }
            }
        }

        return table;
    }
}
