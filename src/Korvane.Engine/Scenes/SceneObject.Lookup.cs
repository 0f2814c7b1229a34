namespace Korvane.Engine;

public sealed partial class SceneObject
{
    /// <summary>The first component of a type on this object; its absence is a fault of the scene.</summary>
    public T Get<T>()
        where T : class => Find<T>() ?? throw Missing<T>("on");

    public T GetInParents<T>()
        where T : class => FindInParents<T>() ?? throw Missing<T>("on or above");

    public T GetInChildren<T>(bool includeInactive = false)
        where T : class => FindInChildren<T>(includeInactive) ?? throw Missing<T>("on or below");

    public T? Find<T>()
        where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match)
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>Looks on this object, then on each ancestor in turn.</summary>
    public T? FindInParents<T>()
        where T : class => Find<T>() ?? Transform.Parent?.SceneObject.FindInParents<T>();

    /// <summary>Looks on this object, then through its descendants in hierarchy order.</summary>
    public T? FindInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var found = Find<T>();
        for (var i = 0; found is null && i < Transform.Children.Count; i++)
        {
            var child = Transform.Children[i].SceneObject;
            found = child.IsSearched(includeInactive) ? child.FindInChildren<T>(includeInactive) : null;
        }

        return found;
    }

    /// <summary>Every component of a type on this object and its descendants, in hierarchy order.</summary>
    public T[] FindAllInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var found = new List<T>();
        CollectInChildren(found, includeInactive);
        return [.. found];
    }

    /// <summary>Appends what <see cref="FindAllInChildren{T}"/> finds to a list that the caller reuses.</summary>
    public void CollectInChildren<T>(List<T> found, bool includeInactive = false)
        where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match)
            {
                found.Add(match);
            }
        }

        for (var i = 0; i < Transform.Children.Count; i++)
        {
            var child = Transform.Children[i].SceneObject;
            if (child.IsSearched(includeInactive))
            {
                child.CollectInChildren(found, includeInactive);
            }
        }
    }

    /// <summary>This object and its descendants in hierarchy order, inactive ones included.</summary>
    public IEnumerable<SceneObject> SelfAndDescendants() =>
        Transform.Children.SelectMany(child => child.SceneObject.SelfAndDescendants()).Prepend(this);

    internal bool IsSearched(bool includeInactive) => includeInactive || (IsActiveSelf && !IsDestroyed);

    private InvalidOperationException Missing<T>(string where) => new($"There is no {typeof(T).Name} {where} '{Name}'.");
}
