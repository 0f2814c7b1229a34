namespace Korvane.Pathfinding;

/// <summary>The cells from a start to a target, both included, and where each lies in the world.</summary>
public readonly record struct Path(Node[] Graph, Vector3[] World)
{
    public static Path Empty => new([], []);
}
