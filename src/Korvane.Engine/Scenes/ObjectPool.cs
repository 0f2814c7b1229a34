namespace Korvane.Engine;

/// <summary>Keeps returned copies of templates, inactive and under its own object, to hand them out again.</summary>
public sealed class ObjectPool : Component
{
    private readonly Dictionary<object, Stack<Component>> _idleByTemplate = [];
    private readonly Dictionary<SceneObject, (Component Copy, Stack<Component> Idle)> _taken = [];

    /// <summary>The copies that are out.</summary>
    public int TakenCount => _taken.Count;

    /// <summary>
    /// An active copy at a world position and rotation, as its parent's last child. Injecting it is up to the caller.
    /// </summary>
    public T Take<T>(Template<T> template, Vector3 position, Quaternion rotation, Transform? parent = null)
        where T : Component
    {
        if (!_idleByTemplate.TryGetValue(template, out var idle))
        {
            _idleByTemplate[template] = idle = new Stack<Component>();
        }

        var copy = (T?)TakeIdle(idle) ?? template.Draft();
        _taken.Add(copy.SceneObject, (copy, idle));
        copy.SceneObject.SetActive(false);
        Template<T>.BringToLife(copy, parent);
        copy.Transform.Position = position;
        copy.Transform.Rotation = rotation;
        copy.SceneObject.SetActive(true);
        return copy;
    }

    /// <inheritdoc cref="Return(SceneObject)"/>
    public void Return(Component copy) => Return(copy.SceneObject);

    /// <summary>Takes a copy out of its parent, queries and updates at once. Anything that is not out is left alone.</summary>
    public void Return(SceneObject copy)
    {
        if (_taken.Remove(copy, out var taken) && !copy.IsDestroyed)
        {
            copy.SetActive(false);
            copy.Transform.SetParent(Transform);
            taken.Idle.Push(taken.Copy);
        }
    }

    public void ReturnAll()
    {
        foreach (var copy in _taken.Keys.ToArray())
        {
            Return(copy);
        }
    }

    private static Component? TakeIdle(Stack<Component> idle)
    {
        while (idle.TryPop(out var copy))
        {
            if (!copy.IsDestroyed)
            {
                return copy;
            }
        }

        return null;
    }
}
