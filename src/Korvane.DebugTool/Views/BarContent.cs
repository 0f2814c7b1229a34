namespace Korvane.DebugTool;

/// <summary>Sets a bar's widgets in equal cells: one column on a side bar, one or two rows on the top and bottom bars.</summary>
public sealed class BarContent(Axis axis) : Component
{
    internal const float Gap = 12f;

    // A lying bar of up to five widgets always snaps back to its start, so that many must fit without scrolling.
    private const int ColumnsInView = 3;
    private const int RowsInView = 6;

    private static readonly Vector2 Cell = new(244f, 104f);
    private static readonly Vector2 Pitch = Cell + new Vector2(Gap);

    /// <summary>Places the children, and answers the size of a bar that shows them.</summary>
    public Vector2 Arrange()
    {
        var widgets = Transform.Children;
        var count = Math.Max(widgets.Count, 1);
        var rows = axis == Axis.Vertical ? count : count > ColumnsInView ? 2 : 1;
        var columns = (count + rows - 1) / rows;
        for (var i = 0; i < widgets.Count; i++)
        {
            var (column, row) = Math.DivRem(i, rows);
            var center = (new Vector2(column, row) * Pitch) + (Cell / 2f);
            widgets[i].SceneObject.At(Anchor.TopLeft, center.X, -center.Y).Sized(Cell.X, Cell.Y);
        }

        var extent = (new Vector2(columns, rows) * Pitch) - new Vector2(Gap);
        SceneObject.Rect.OwnSize = axis == Axis.Vertical ? extent with { X = 0f } : extent with { Y = 0f };
        return (new Vector2(Math.Min(columns, ColumnsInView), Math.Min(rows, RowsInView)) * Pitch) + new Vector2(Gap);
    }
}
