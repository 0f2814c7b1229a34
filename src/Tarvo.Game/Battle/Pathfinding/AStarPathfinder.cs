/*
 * Searches outwards from the start cell, each time expanding the open cell with the lowest sum of
 * cost so far and estimate, until the target is taken or nothing is left open. A cell's Info is
 * one object shared by the dictionary and the open list, so an update through one shows in the
 * other. The dictionary keeps its entries until the next search clears it, so one instance cannot
 * run two searches at once.
 */
using System.Runtime.InteropServices;

namespace Korvane.Pathfinding;

/// <summary>Finds a cheapest path with A*. Of equally good cells it tries the one found first, which keeps bends few.</summary>
public sealed class AStarPathfinder(IGrid grid) : Pathfinder(grid)
{
    private readonly Dictionary<Node, Info> _nodeInfo = [];

    public override Path FindPath(Vector3 source, Vector3 target) => FindPath(_grid.GetField(source), _grid.GetField(target));

    public override Path FindPath(Node startNode, Node targetNode)
    {
        _nodeInfo.Clear();
        var open = new List<(Node Node, Info Info)> { (startNode, GetInfo(startNode)) };
        var opened = new HashSet<Node> { startNode };
        var closed = new HashSet<Node>();
        while (open.Count > 0)
        {
            var (current, currentInfo) = TakeCheapest(open);
            closed.Add(current);
            // This compares only the place, so a target made by GetField matches its cell in the
            // model. A blocked target is never opened unless it is also the start, and the search
            // then ends in Path.Empty.
            if (current == targetNode)
            {
                return RetracePath(startNode, current);
            }

            foreach (var neighbour in _grid.GetNeighbours(current))
            {
                if (!neighbour.Walkable || closed.Contains(neighbour))
                {
                    continue;
                }

                var cost = currentInfo.GCost + _grid.GetHeuristic(current, neighbour);
                var info = GetInfo(neighbour);
                var isNew = opened.Add(neighbour);
                // A new cell's GCost is still 0, so isNew has to let it through. After that only a
                // strictly lower cost replaces the parent, and a tie keeps the first.
                if (isNew || cost < info.GCost)
                {
                    (info.GCost, info.HCost, info.Parent) = (cost, _grid.GetHeuristic(neighbour, targetNode), current);
                }

                if (isNew)
                {
                    // The entry holds the same Info that later passes update, so a cheaper way to
                    // an open cell needs no second entry.
                    open.Add((neighbour, info));
                }
            }
        }

        return Path.Empty;
    }

    /// <summary>What the latest search knows about a cell.</summary>
    public Info GetInfo(Node node) => CollectionsMarshal.GetValueRefOrAddDefault(_nodeInfo, node, out _) ??= new Info();

    private static (Node Node, Info Info) TakeCheapest(List<(Node Node, Info Info)> open)
    {
        var best = 0;
        for (var i = 1; i < open.Count; i++)
        {
            // Strictly less keeps the earliest of equals. That relies on the list staying in the
            // order of discovery, which RemoveAt preserves.
            best = open[i].Info.FCost < open[best].Info.FCost ? i : best;
        }

        var cheapest = open[best];
        open.RemoveAt(best);
        return cheapest;
    }

    private Path RetracePath(Node start, Node end)
    {
        var nodes = new Stack<Node>();
        // Parents lead from the target back to the start, and the stack turns them round. If both
        // are the same cell, the path is that one cell.
        for (var node = end; node != start; node = GetInfo(node).Parent)
        {
            nodes.Push(node);
        }

        nodes.Push(start);
        return new Path([.. nodes], [.. nodes.Select(_grid.GetWorld)]);
    }

    /// <summary>A cell's cost so far, its estimate to the target, and the cell that it was reached from.</summary>
    public sealed class Info
    {
        public int GCost { get; internal set; }

        public int HCost { get; internal set; }

        public Node Parent { get; internal set; }

        public int FCost => GCost + HCost;
    }
}
