namespace Korvane.Engine;

/// <summary>The scenes that are known, loading and loaded, and lookups across the loaded ones in hierarchy order.</summary>
public sealed class SceneSet
{
    private readonly Dictionary<string, Action<SceneBuilder>> _known = [];
    private readonly List<Scene> _loaded = [];
    private readonly List<Scene> _unloading = [];
    private readonly List<SceneLoad> _loads = [];

    internal SceneSet() => Persistent = new Scene("Persistent", new Container(new Bindings(), null));

    public static SceneSet Current => GameEngine.Current.Scenes;

    /// <summary>Holds what outlives every scene change. Its container is the project-wide one.</summary>
    public Scene Persistent { get; private set; }

    /// <summary>The scene loaded last, which receives the objects made without a parent.</summary>
    public Scene Active => _loaded.Count > 0 ? _loaded[^1] : Persistent;

    public IEnumerable<SceneObject> Roots => _loaded.Append(Persistent).SelectMany(scene => scene.Roots);

    /// <summary>Builds the project-wide container, which every scene's container falls back on. Comes before any scene.</summary>
    public void InstallProject(Action<Bindings> install)
    {
        var bindings = new Bindings();
        install(bindings);
        Persistent = new Scene(Persistent.Name, new Container(bindings, null));
        Persistent.Container.Initialize();
    }

    public void Register(string name, Action<SceneBuilder> compose) => _known[name] = compose;

    /// <summary>Starts loading a scene beside those already there, or in place of them all.</summary>
    public SceneLoad Load(string name, bool replaceOthers = false)
    {
        var load = new SceneLoad(name, Composer(name), replaceOthers);
        _loads.Add(load);
        return load;
    }

    /// <summary>Composes and activates a scene inside this call; its starts run with the next frame.</summary>
    public Scene LoadNow(string name) => LoadNow(name, Composer(name));

    /// <inheritdoc cref="LoadNow(string)"/>
    public Scene LoadNow(string name, Action<SceneBuilder> compose)
    {
        var builder = new SceneBuilder();
        compose(builder);
        return Activate(name, builder, replaceOthers: false);
    }

    /// <summary>Destroys a scene's objects. It counts as loaded until they are gone, at the end of the frame.</summary>
    public void Unload(string name) => _loaded.FindAll(scene => scene.Name == name).ForEach(Unload);

    public bool IsLoaded(string name) => _loaded.Concat(_unloading).Any(scene => scene.Name == name);

    public T? Find<T>(bool includeInactive = false)
        where T : class => Roots
            .Where(root => root.IsSearched(includeInactive))
            .Select(root => root.FindInChildren<T>(includeInactive))
            .FirstOrDefault(found => found is not null);

    public T[] FindAll<T>(bool includeInactive = false)
        where T : class =>
        [.. Roots.Where(root => root.IsSearched(includeInactive)).SelectMany(root => root.FindAllInChildren<T>(includeInactive))];

    /// <summary>The first active object of that name.</summary>
    public SceneObject? Find(string name) =>
        Roots.SelectMany(root => root.SelfAndDescendants()).FirstOrDefault(each => each.IsActive && each.Name == name);

    internal Scene Activate(string name, SceneBuilder builder, bool replaceOthers)
    {
        if (replaceOthers)
        {
            Array.ForEach([.. _loaded], Unload);
        }

        var scene = new Scene(name, new Container(builder.Bindings, Persistent.Container));
        _loaded.Add(scene);
        GameEngine.Current.Clocks.MarkSceneLoaded();
        scene.Activate(builder.Roots);
        scene.Container.Initialize();
        return scene;
    }

    /// <summary>A scene that cannot be composed leaves nothing to play, so its error is the host's to handle.</summary>
    internal void AdvanceLoads()
    {
        for (int i = 0, count = _loads.Count; i < count; i++)
        {
            _loads[i].Advance(this);
        }

        _loads.RemoveAll(static load => load.IsDone);
    }

    internal void FinishUnloads() => _unloading.Clear();

    internal void UnloadAll()
    {
        Array.ForEach([.. Enumerable.Reverse(_loaded)], Unload);
        Persistent.DestroyAll();
    }

    private void Unload(Scene scene)
    {
        _loaded.Remove(scene);
        _unloading.Add(scene);
        scene.DestroyAll();
    }

    private Action<SceneBuilder> Composer(string name) =>
        _known.GetValueOrDefault(name) ?? throw new ArgumentException($"There is no scene named '{name}'.", nameof(name));
}
