/*
 * Builds the map of free and blocked cells that a path search runs over, on top of the Field
 * component of the same object. GenerateField tests each cell against the colliders and fills
 * Model. GetNeighbours reads that model and throws before it exists, while GetHeuristic, GetWorld
 * and GetField work without it. The model is a snapshot, so colliders that move later count only
 * once the field is generated again.
 */
using Korvane.Field;
using static Korvane.Field.Field;

namespace Korvane.Pathfinding;

/// <summary>Tells which cells of the field on its object are free, and links each to its eight neighbours.</summary>
public sealed class SquaredGrid(LayerMask collisionTestMask, ReturningOption snappingMode = default, bool drawGizmos = false)
    : Component, IGrid, IGizmoSource
{
    private const int StraightCost = 10;
    private const int DiagonalCost = 14;

    private readonly LayerMask _collisionTestMask = collisionTestMask;
    private readonly ReturningOption _snappingMode = snappingMode;
    private readonly bool _drawGizmos = drawGizmos;
    private Field.Field? _field;

    public CellCount Size => Cells.Size;

    public Node[,]? Model { get; private set; }

    /// <summary>
    /// Looked up on first use and then kept, so the object needs its Field by then.
    /// </summary>
    private Field.Field Cells => _field ??= SceneObject.Get<Field.Field>();

    public void GenerateField() => GenerateField(null);

    public void GenerateField(Collider[]? collidersToIgnore)
    {
        var touched = new List<Collider>();
        // Null ignores nothing, just as an empty array does.
        Predicate<Collider> isIgnored = (collidersToIgnore ?? []).Contains;
        Model = new Node[Size.X, Size.Y];
        for (var x = 0; x < Size.X; x++)
        {
            for (var y = 0; y < Size.Y; y++)
            {
                // Every collider counts, so that an ignored one cannot hide an obstacle that shares its cell.
                var center = Cells.GetWorldFromField(x, y, 0f, ReturningOption.Default).AsVector2();
                Physics.CollectInCircle(center, Cells.CellSize.X / 2f, _collisionTestMask, touched);
                // A cell that touches nothing is free as well, since TrueForAll holds for an empty
                // list.
                Model[x, y] = new Node(touched.TrueForAll(isIgnored), x, y);
            }
        }
    }

    public Node[] GetNeighbours(Node node)
    {
        var model = Model ?? throw new InvalidOperationException($"{this} has not been generated yet.");
        // Eight is the most there can be, a block of 3 by 3 without its middle. The loop bounds
        // cut the block at the border, which leaves a corner cell of a larger grid three
        // neighbours.
        Span<Node> neighbours = stackalloc Node[8];
        var count = 0;
        for (var x = Math.Max(node.FieldX - 1, 0); x <= Math.Min(node.FieldX + 1, Size.X - 1); x++)
        {
            for (var y = Math.Max(node.FieldY - 1, 0); y <= Math.Min(node.FieldY + 1, Size.Y - 1); y++)
            {
                // This compares only the place, so a node from GetField is left out even where the
                // model has its cell blocked. Blocked neighbours are included, and the caller has
                // to skip them.
                if (model[x, y] != node)
                {
                    neighbours[count++] = model[x, y];
                }
            }
        }

        return [.. neighbours[..count]];
    }

    /// <summary>
    /// Takes as many diagonal steps as fit and goes straight for the rest: 5 columns and 2 rows
    /// apart cost 14 * 2 + 10 * 3 = 58. For adjacent cells this is the price of the step itself, 10
    /// or 14, so AStarPathfinder uses it both for steps and for estimates.
    /// </summary>
    public int GetHeuristic(Node a, Node b)
    {
        var dx = Math.Abs(a.FieldX - b.FieldX);
        var dy = Math.Abs(a.FieldY - b.FieldY);
        return (DiagonalCost * Math.Min(dx, dy)) + (StraightCost * Math.Abs(dx - dy));
    }

    public Vector3 GetWorld(Node node) => Cells.GetWorldFromField(node.FieldX, node.FieldY, 0f, _snappingMode);

    /// <summary>The cell at a point, always as walkable: a search may start anywhere.</summary>
    public Node GetField(Vector3 pos)
    {
        var index = Cells.GetFieldFromWorld(pos, _snappingMode);
        // The casts drop any fraction that snapping left: 1.9 becomes cell 1 under Default and
        // cell 2 under Rounded. Without Clamped, a point off the field can give a cell outside the
        // model.
        return new Node(walkable: true, (int)index.X, (int)index.Y);
    }

    public void DrawGizmos(Gizmos gizmos)
    {
        if (!_drawGizmos || Model is null)
        {
            return;
        }

        // Blocked cells come last, so that no neighbour draws over their edges.
        foreach (var node in Model.Cast<Node>().OrderBy(node => !node.Walkable))
        {
            gizmos.Color = node.Walkable ? Color.Green : Color.Red;
            gizmos.WireBox(GetWorld(node), Cells.CellSize);
        }
    }
}
