namespace Korvane.Engine;

/// <summary>Places an object's active children. Every canvas resolves its layouts before it is drawn or hit-tested.</summary>
public abstract class Layout : Component, ILayoutStep
{
    private readonly List<UiRect> _items = [];

    public Margins Padding { get; set; }

    public float Spacing { get; set; }

    /// <summary>Where the children lie when there is room to spare.</summary>
    public Anchor Alignment { get; set; } = Anchor.Center;

    /// <summary>Whether the object takes the width of what it holds.</summary>
    public bool FitsWidth { get; set; }

    /// <summary>Whether the object takes the height of what it holds.</summary>
    public bool FitsHeight { get; set; }

    private protected Vector2 Room => SceneObject.Rect.Size - Padding.Total;

    /// <summary>Brings every size and place on and below an object up to date now.</summary>
    public static void Resolve(SceneObject root)
    {
        if (UiTree.IsCollapsed(root) && root.Find<Canvas>() is not null)
        {
            return;
        }

        for (var i = 0; i < root.Components.Count; i++)
        {
            StepOf(root.Components[i])?.BeforeChildren();
        }

        var children = root.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].SceneObject.IsSearched(includeInactive: false))
            {
                Resolve(children[i].SceneObject);
            }
        }

        for (var i = 0; i < root.Components.Count; i++)
        {
            StepOf(root.Components[i])?.AfterChildren();
        }
    }

    void ILayoutStep.BeforeChildren()
    {
        _items.Clear();
        for (var i = 0; i < Transform.Children.Count; i++)
        {
            var child = Transform.Children[i].SceneObject;
            if (child.Transform is UiRect item && child.IsSearched(includeInactive: false))
            {
                // Pinned to the corner, an item keeps its size when this object changes its own.
                var size = item.Size;
                item.AnchorMin = item.AnchorMax = Vector2.UnitY;
                item.Size = size;
                _items.Add(item);
            }
        }

        SizeItems(_items);
    }

    void ILayoutStep.AfterChildren()
    {
        var rect = SceneObject.Rect;
        var extent = Measure(_items);
        if (FitsWidth || FitsHeight)
        {
            var fitted = extent + Padding.Total;
            rect.Size = new Vector2(FitsWidth ? fitted.X : rect.Size.X, FitsHeight ? fitted.Y : rect.Size.Y);
        }

        PlaceItems(_items, new Vector2(Padding.Left, Padding.Top) + Align(Room - extent), extent);
    }

    /// <summary>Puts an item's upper left corner so far right of and below this object's.</summary>
    private protected static void Place(UiRect item, Vector2 corner) =>
        item.AnchoredPosition = new Vector2(corner.X, -corner.Y - item.Size.Y) + (item.Size * item.Pivot);

    /// <summary>The part of some spare room that goes to the left and above.</summary>
    private protected Vector2 Align(Vector2 spare) => spare * new Vector2(Alignment.X, 1f - Alignment.Y);

    private protected abstract void SizeItems(List<UiRect> items);

    private protected abstract Vector2 Measure(List<UiRect> items);

    private protected abstract void PlaceItems(List<UiRect> items, Vector2 corner, Vector2 extent);

    private static ILayoutStep? StepOf(Component component) =>
        component.IsEnabled && !component.IsDestroyed ? component as ILayoutStep : null;
}
