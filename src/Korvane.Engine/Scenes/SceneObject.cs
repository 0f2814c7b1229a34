namespace Korvane.Engine;

/// <summary>
/// A named node that carries components. A new object is a draft on which nothing runs, so that a whole tree can be put
/// together first; it comes to life when it joins a scene, as a root or under a live parent.
/// </summary>
public sealed partial class SceneObject : IDestroyable
{
    private readonly List<Component> _components = [];
    private int _layer;

    public SceneObject(string name)
        : this(name, isUi: false)
    {
    }

    private SceneObject(string name, bool isUi)
    {
        Name = name;
        Transform = isUi ? new UiRect(this) : new Transform(this);
    }

    internal event Action? LayerChanged;

    public string Name { get; set; }

    public Transform Transform { get; }

    /// <summary>The transform of an object made by <see cref="Ui"/> or <see cref="AddUiChild"/>.</summary>
    public UiRect Rect => Transform as UiRect ?? throw new InvalidOperationException($"'{Name}' is not a UI object.");

    /// <summary>The scene that the object lives in; none for a draft.</summary>
    public Scene? Scene { get; private set; }

    public IReadOnlyList<Component> Components => _components;

    public int Layer
    {
        get => _layer;
        set
        {
            if (_layer != value)
            {
                _layer = value;
                LayerChanged?.Invoke();
            }
        }
    }

    /// <summary>The object's own switch, whatever its ancestors say.</summary>
    public bool IsActiveSelf { get; private set; } = true;

    /// <summary>Live, not destroyed, and switched on along with all its ancestors.</summary>
    public bool IsActive { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>A draft whose transform is a <see cref="UiRect"/>.</summary>
    public static SceneObject Ui(string name) => new(name, isUi: true);

    public SceneObject AddChild(string name, Vector3 localPosition = default)
    {
        var child = AddChild(new SceneObject(name));
        child.Transform.LocalPosition = localPosition;
        return child;
    }

    public SceneObject AddUiChild(string name) => AddChild(Ui(name));

    public SceneObject AddChild(SceneObject child)
    {
        child.Transform.SetParent(Transform);
        return child;
    }

    /// <summary>Attaches a component. On a live, active object its creation step runs inside this call.</summary>
    public T Add<T>(T component)
        where T : Component
    {
        component.AttachTo(this);
        _components.Add(component);
        component.FollowObject();
        return component;
    }

    public void SetActive(bool isActive)
    {
        if (IsActiveSelf != isActive)
        {
            IsActiveSelf = isActive;
            Refresh(Scene);
        }
    }

    /// <summary>Stops the object and all below it at once. They stay in the hierarchy until the frame ends.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
        {
            return;
        }

        MarkDestroyed();
        Refresh(Scene);
        GameEngine.Current.Lifecycle.RemoveAtEndOfFrame(this);
    }

    /// <summary>Makes the object a root that no scene change unloads.</summary>
    public void KeepAcrossLoads() => GameEngine.Current.Scenes.Persistent.Add(this);

    public override string ToString() => Name;

    internal void OnParentChanged()
    {
        if (Transform.Parent is null)
        {
            Scene?.AddRoot(this);
        }

        if (IsDestroyed || Transform.Parent is { IsDestroyed: true })
        {
            // Nothing escapes destruction by changing its parent, and nothing lives on under a destroyed one.
            MarkDestroyed();
            GameEngine.Current.Lifecycle.RemoveAtEndOfFrame(this);
        }

        Refresh(Transform.Parent?.SceneObject.Scene ?? Scene);
    }

    /// <summary>Settles the scene and activity of this whole tree, and only then lets its components react.</summary>
    internal void Refresh(Scene? scene)
    {
        if (scene is null)
        {
            return;
        }

        var lifecycle = GameEngine.Current.Lifecycle;
        var first = lifecycle.Affected.Count;
        Settle(scene, lifecycle.Affected);
        lifecycle.NotifyAffected(first);
    }

    internal void Settle(Scene scene, List<Component> affected)
    {
        var isActive = IsActiveSelf && !IsDestroyed && (Transform.Parent?.SceneObject.IsActive ?? true);
        if (isActive == IsActive && scene == Scene)
        {
            return;
        }

        Scene = scene;
        IsActive = isActive;
        affected.AddRange(_components);
        for (var i = 0; i < Transform.Children.Count; i++)
        {
            Transform.Children[i].SceneObject.Settle(scene, affected);
        }
    }

    internal void Remove(Component component) => _components.Remove(component);

    private void MarkDestroyed()
    {
        IsDestroyed = true;
        for (var i = 0; i < Transform.Children.Count; i++)
        {
            Transform.Children[i].SceneObject.MarkDestroyed();
        }
    }
}
