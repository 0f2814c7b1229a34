namespace Korvane.Engine;

/// <summary>A loaded scene: its root objects, in order, and the container that injected them.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> _roots = [];

    internal Scene(string name, Container container)
    {
        Name = name;
        Container = container;
    }

    public string Name { get; }

    public Container Container { get; }

    public IReadOnlyList<SceneObject> Roots => _roots;

    /// <summary>Makes an object a root of this scene. A draft comes to life inside this call, and is not injected.</summary>
    public SceneObject Add(SceneObject root)
    {
        root.Transform.SetParent(null, keepWorldPlacement: true);
        root.Scene?.RemoveRoot(root);
        AddRoot(root);
        root.Refresh(this);
        return root;
    }

    /// <summary>Injects everything, then creates everything, so that creation steps can already find each other.</summary>
    internal void Activate(IReadOnlyList<SceneObject> roots)
    {
        var lifecycle = GameEngine.Current.Lifecycle;
        _roots.AddRange(roots);
        _roots.ForEach(Container.Inject);
        var first = lifecycle.Affected.Count;
        _roots.ForEach(root => root.Settle(this, lifecycle.Affected));
        lifecycle.NotifyAffected(first);
    }

    internal void DestroyAll() => Array.ForEach([.. _roots], root => root.Destroy());

    internal void AddRoot(SceneObject root) => _roots.Add(root);

    internal void RemoveRoot(SceneObject root) => _roots.Remove(root);
}
