using Korvane.Field;

namespace Tarvo.Battle;

/// <summary>
/// The cells that routes are searched over, centred on the origin. Routes run along rows, columns and diagonals, so two
/// buildings that share one of those get a straight route, and any others a route with one bend.
/// </summary>
public sealed record GridLayout : IValidated
{
    /// <summary>Finer cells than a route's half width make its inner lane run backwards in a bend.</summary>
    public float CellSize { get; init; } = PathHolder.MAX_SPAWN_LEN_ONE_DIRECTION;

    /// <summary>Without a number, as many as keep the outer lanes on the board.</summary>
    public int? Columns { get; init; }

    /// <inheritdoc cref="Columns"/>
    public int? Rows { get; init; }

    public CellCount CountOn(Board board)
    {
        var room = board.PlayArea.Max - new Vector2(PathHolder.MAX_SPAWN_LEN_ONE_DIRECTION + Board.Clearance, 1f);
        return new CellCount(Columns ?? Fitting(room.X), Rows ?? Fitting(room.Y));

        int Fitting(float halfLength) => (2 * (int)(halfLength / CellSize)) + 1;
    }

    public void Validate(ContentFaults faults)
    {
        faults.RequirePositive(CellSize, "cellSize");
        faults.RequirePositive(Columns ?? 1, "columns");
        faults.RequirePositive(Rows ?? 1, "rows");
    }
}
