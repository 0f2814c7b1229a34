using Korvane.Field;

namespace Korvane.Pathfinding;

/// <summary>The cells that a path search walks over.</summary>
public interface IGrid
{
    CellCount Size { get; }

    /// <summary>The cells by [x, y]; none until the field has been generated.</summary>
    Node[,]? Model { get; }

    Node[] GetNeighbours(Node node);

    /// <summary>The cost of the way between two cells if nothing stands in it.</summary>
    int GetHeuristic(Node a, Node b);

    void GenerateField();

    void GenerateField(Collider[]? collidersToIgnore);

    Vector3 GetWorld(Node node);

    Node GetField(Vector3 pos);
}
