namespace Korvane.Pathfinding;

/// <summary>A path search over a grid.</summary>
public abstract class Pathfinder(IGrid grid)
{
    private protected readonly IGrid _grid = grid;

    public void Scan() => _grid.GenerateField();

    public void Scan(Collider[] collidersToIgnore) => _grid.GenerateField(collidersToIgnore);

    /// <summary>The way between two cells, or <see cref="Path.Empty"/> if there is none.</summary>
    public abstract Path FindPath(Node source, Node target);

    public abstract Path FindPath(Vector3 source, Vector3 target);
}
