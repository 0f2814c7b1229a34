namespace Korvane.Engine;

/// <summary>
/// Puts UI objects together in one expression: each call returns what it was called on, unless it adds a child.
/// </summary>
public static class Placement
{
    extension(SceneObject item)
    {
        /// <summary>Puts the pivot, by default the centre, so far to the right of and above a point of the parent.</summary>
        public SceneObject At(Anchor anchor, float x = 0f, float y = 0f)
        {
            item.Rect.AnchorMin = item.Rect.AnchorMax = anchor.Point;
            item.Rect.AnchoredPosition = new Vector2(x, y);
            return item;
        }

        public SceneObject Pivoted(Anchor pivot)
        {
            item.Rect.Pivot = pivot.Point;
            return item;
        }

        public SceneObject Sized(float width, float height)
        {
            item.Rect.Size = new Vector2(width, height);
            return item;
        }

        /// <summary>Fills the parent but for the given margins.</summary>
        public SceneObject Stretch(float left = 0f, float top = 0f, float right = 0f, float bottom = 0f)
        {
            var rect = item.Rect;
            (rect.AnchorMin, rect.AnchorMax) = (Vector2.Zero, Vector2.One);
            rect.OwnSize = -new Vector2(left + right, top + bottom);
            rect.AnchoredPosition = new Vector2(left, bottom) + (rect.OwnSize * rect.Pivot);
            return item;
        }

        /// <summary>Makes a component's object a child, and returns the component.</summary>
        public T AddChild<T>(T child)
            where T : Component
        {
            item.AddChild(child.SceneObject);
            return child;
        }
    }

    extension<T>(T item)
        where T : Component
    {
        /// <summary>Puts the pivot, by default the centre, so far to the right of and above a point of the parent.</summary>
        public T At(Anchor anchor, float x = 0f, float y = 0f)
        {
            item.SceneObject.At(anchor, x, y);
            return item;
        }

        public T Pivoted(Anchor pivot)
        {
            item.SceneObject.Pivoted(pivot);
            return item;
        }

        public T Sized(float width, float height)
        {
            item.SceneObject.Sized(width, height);
            return item;
        }

        /// <summary>Fills the parent but for the given margins.</summary>
        public T Stretch(float left = 0f, float top = 0f, float right = 0f, float bottom = 0f)
        {
            item.SceneObject.Stretch(left, top, right, bottom);
            return item;
        }

        public T Named(string name)
        {
            item.SceneObject.Name = name;
            return item;
        }

        /// <summary>Makes the objects of other components its children.</summary>
        public T With(params ReadOnlySpan<Component> children)
        {
            foreach (var child in children)
            {
                item.SceneObject.AddChild(child.SceneObject);
            }

            return item;
        }
    }

    /// <summary>Makes a component's object a child of another component's, and returns the child.</summary>
    public static T Add<T>(this Component parent, T child)
        where T : Component => parent.SceneObject.AddChild(child);

    public static SceneObject Add(this Component parent, SceneObject child) => parent.SceneObject.AddChild(child);
}
