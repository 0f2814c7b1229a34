namespace Korvane.Engine;

/// <summary>Lines children up in a row from the left, or in a column from the top.</summary>
public sealed class LineLayout(Axis axis) : Layout
{
    private readonly int _along = (int)axis;
    private readonly int _across = 1 - (int)axis;

    /// <summary>Whether children are made as tall as the row, or as wide as the column.</summary>
    public bool StretchesAcross { get; set; }

    /// <summary>Whether children share the length of the line equally.</summary>
    public bool SharesLength { get; set; }

    private protected override void SizeItems(List<UiRect> items)
    {
        foreach (var item in items)
        {
            var size = item.Size;
            size[_across] = StretchesAcross ? Room[_across] : size[_across];
            size[_along] = SharesLength ? ((Room[_along] + Spacing) / items.Count) - Spacing : size[_along];
            item.Size = size;
        }
    }

    private protected override Vector2 Measure(List<UiRect> items)
    {
        var extent = Vector2.Zero.WithElement(_along, Spacing * Math.Max(items.Count - 1, 0));
        foreach (var item in items)
        {
            extent[_along] += item.Size[_along];
            extent[_across] = MathF.Max(extent[_across], item.Size[_across]);
        }

        return extent;
    }

    private protected override void PlaceItems(List<UiRect> items, Vector2 corner, Vector2 extent)
    {
        foreach (var item in items)
        {
            Place(item, corner + Align(extent - item.Size).WithElement(_along, 0f));
            corner[_along] += item.Size[_along] + Spacing;
        }
    }
}
