namespace Korvane.Engine;

/// <summary>What a scene is composed with: its root objects in hierarchy order, and what its container hands out.</summary>
public sealed class SceneBuilder
{
    private readonly List<SceneObject> _roots = [];

    public Bindings Bindings { get; } = new();

    internal IReadOnlyList<SceneObject> Roots => _roots;

    public SceneObject Add(string name) => Add(new SceneObject(name));

    public SceneObject Add(SceneObject root)
    {
        _roots.Add(root);
        return root;
    }

    /// <summary>Puts a component on a root object of its own and binds it, under its type and all its interfaces.</summary>
    public T AddBound<T>(T component)
        where T : Component => Bindings.BindWithInterfaces(Add(component.GetType().Name).Add(component));
}
