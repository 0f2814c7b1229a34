namespace Korvane.DebugTool.Tests;

/// <summary>A test that works the real overlay by pointer, over as many launches on one store as it likes.</summary>
public abstract class OverlayTest : IDisposable
{
    protected PreferenceStore Store { get; } = new();

    protected HeadlessHost Host { get; private set; } = null!;

    protected Window Window => Find<Window>();

    protected Vector2 Handle => Host.CenterOf(Host.FindControl("Bar handle"));

    /// <summary>The description of every widget, in the order of the page.</summary>
    protected string[] Descriptions =>
    [
        .. Host.Engine.Scenes.FindAll<WidgetWrapper>(includeInactive: true)
            .Select(holder => holder.Widget.SceneObject.GetInChildren<Label>(includeInactive: true).Text),
    ];

    public void Dispose()
    {
        var errors = Host?.Log.Errors ?? [];
        Host?.Dispose();
        GC.SuppressFinalize(this);
        Assert.Empty(errors);
    }

    protected static T Find<T>()
        where T : class => SceneSet.Current.Find<T>(includeInactive: true)!;

    /// <summary>Starts a scene of the given components followed by the overlay.</summary>
    protected void Launch(params Component[] components) => Launch(scene =>
    {
        Array.ForEach(components, component => scene.Add("Probe").Add(component));
        DebugOverlay.AddTo(scene);
    });

    protected void Launch(Action<SceneBuilder> compose)
    {
        Dispose();
        Host = new HeadlessHost(Store);
        Host.Load(compose);
        Settle();
    }

    protected void Settle() => Host.Run(0.3f);

    protected void Click(params string[] controls)
    {
        foreach (var control in controls)
        {
            Host.Click(control);
            Settle();
        }
    }

    protected void HoldHandle(float seconds)
    {
        var point = Handle;
        Host.Engine.Pointer.Press(point);
        Host.Run(seconds);
        Host.Engine.Pointer.Release(point);
        Settle();
    }

    protected void OpenPage() => HoldHandle(0.6f);

    protected void Drag(Vector2 from, Vector2 by)
    {
        Host.Drag(from, from + by);
        Settle();
    }

    /// <summary>The errors so far, which the test thereby answers for.</summary>
    protected string[] TakeErrors()
    {
        string[] errors = [.. Host.Log.Errors];
        Host.Log.Clear();
        return errors;
    }

    /// <summary>Registers buttons on the bar that are called "1", "2" and so on.</summary>
    protected sealed class Buttons(int count) : Component
    {
        public List<int> Clicked { get; } = [];

        protected override void OnStart()
        {
            foreach (var number in Enumerable.Range(1, count))
            {
                DebugTool.CreateButton(() => Clicked.Add(number), $"{number}", isOnMain: true);
            }
        }
    }
}
