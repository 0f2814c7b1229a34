/*
 * Walks a canvas's tree depth-first and tests children from last to first before their parent, so
 * the first hit found is the one on top. An object that is inactive or collapsed, or whose group
 * or mask refuses the point, takes its whole subtree out.
 */
namespace Korvane.Engine;

/// <summary>Finds what stops the pointer in a UI tree: whatever is drawn last there among handlers and blocking images.</summary>
internal static class HitTest
{
    public static SceneObject? Topmost(SceneObject item, Vector2 point)
    {
        if (!item.IsActive || UiTree.IsCollapsed(item))
        {
            return null;
        }

        var stopsPointer = false;
        for (var i = 0; i < item.Components.Count; i++)
        {
            var component = item.Components[i];
            if (!component.IsRunning)
            {
                continue;
            }

            if (component is Group { BlocksInput: false } || (component is Mask && !Covers(item, point)))
            {
                return null;
            }

            stopsPointer |= component is IPointerHandler or Image { BlocksInput: true };
        }

        var children = item.Transform.Children;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            // Children are tried even where the point misses this object's rectangle, since only a
            // mask confines descendants to it.
            if (UiTree.SharesCanvas(children[i].SceneObject) && Topmost(children[i].SceneObject, point) is { } hit)
            {
                return hit;
            }
        }

        return stopsPointer && Covers(item, point) ? item : null;
    }

    private static bool Covers(SceneObject item, Vector2 point) =>
        item.Transform is UiRect rect && rect.Bounds.Contains(rect.ToLocal(point.WithZ()).AsVector2());
}
