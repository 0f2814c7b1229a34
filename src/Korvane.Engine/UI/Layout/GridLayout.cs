/*
 * Cells are filled row by row, and an item's index alone gives its place, at a step of cell size
 * plus spacing.
 */
namespace Korvane.Engine;

/// <summary>Gives children one size and sets them in rows, from the upper left.</summary>
public sealed class GridLayout(int columns, Vector2 cellSize) : Layout
{
    private Vector2 Pitch => cellSize + new Vector2(Spacing);

    private protected override void SizeItems(List<UiRect> items)
    {
        foreach (var item in items)
        {
            item.Size = cellSize;
        }
    }

    private protected override Vector2 Measure(List<UiRect> items)
    {
        // Rounds up: 7 items in 3 columns make (7 + 2) / 3 = 3 rows.
        var rows = (items.Count + columns - 1) / columns;
        // With no items the height comes to minus the spacing, hence the floor at zero.
        return Vector2.Max((new Vector2(columns, rows) * Pitch) - new Vector2(Spacing), Vector2.Zero);
    }

    private protected override void PlaceItems(List<UiRect> items, Vector2 corner, Vector2 extent)
    {
        for (var i = 0; i < items.Count; i++)
        {
            var (row, column) = Math.DivRem(i, columns);
            Place(items[i], corner + (new Vector2(column, row) * Pitch));
        }
    }
}
