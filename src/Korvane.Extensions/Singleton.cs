namespace Korvane.Extensions;

/// <summary>A component of which one may live at a time: the first registers itself, and later ones remove themselves.</summary>
public abstract class Singleton<T>(bool isKeptAcrossLoads = false) : Component
    where T : Singleton<T>
{
    private readonly bool _isKeptAcrossLoads = isKeptAcrossLoads;

    static Singleton() => ProcessState.OnReset(() => Instance = null);

    /// <summary>The registered instance. It is not cleared when that is destroyed; the next one takes its place.</summary>
    public static T? Instance { get; private set; }

    protected sealed override void OnCreate() => RegisterInstance();

    /// <summary>The creation step. An override calls this first, and goes on even if the component is being removed.</summary>
    protected virtual void RegisterInstance()
    {
        if (Instance is { IsDestroyed: false })
        {
            Log.Error($"[{LogName.Of(GetType())}] Instance already exist. This one will be destroyed", SceneObject);
            Destroy();
            return;
        }

        Instance = (T)this;
        if (!_isKeptAcrossLoads)
        {
            return;
        }

        if (Transform.Parent is not null)
        {
            Log.Warning(
                $"[{LogName.Of(GetType())}] This single instance is not at the root of the scene but is marked to survive scene "
                + "loads. This may cause trouble",
                SceneObject);
        }

        SceneObject.KeepAcrossLoads();
    }
}
