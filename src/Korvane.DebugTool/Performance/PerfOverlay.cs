namespace Korvane.DebugTool;

/// <summary>Frame times, memory and system facts on a canvas of their own. It starts disabled, and so does its canvas.</summary>
public sealed class PerfOverlay : Component
{
    public const int Order = 290;

    private readonly PerfModule[] _modules = [new FpsModule(), new RamModule(), new AudioModule(), new AdvancedModule()];
    private readonly SceneObject _body = SceneObject.Ui("Modules");
    private readonly ModuleStack _graphs;
    private readonly ModuleStack _advanced;

    private PerfOverlay()
    {
        _graphs = _body.AddChild(ModuleStack.Create("Graphs", 440f, ModulePosition.TopRight, _modules[..^1]));
        _advanced = _body.AddChild(ModuleStack.Create("Advanced", 570f, ModulePosition.BottomLeft, _modules[^1..]));
    }

    public bool HasBackground
    {
        get;
        set
        {
            field = value;
            Array.ForEach(_modules, module => module.ShowBackground(value));
        }
    } = true;

    public ModulePosition GraphsPosition => _graphs.Position;

    public ModulePosition AdvancedPosition => _advanced.Position;

    public static PerfOverlay Create()
    {
        var canvas = Canvas.OnScreen("PerfOverlay", Order);
        canvas.IsEnabled = false;
        var overlay = canvas.SceneObject.Add(new PerfOverlay());

        // Clear of the edges where a game keeps its own controls.
        canvas.Add(overlay._body).Stretch(left: 24f, top: 190f, right: 24f, bottom: 140f);
        overlay.Arrange();
        overlay.Disable();
        return overlay;
    }

    public ModuleState GetState(ModuleKind module) => _modules[(int)module].State;

    /// <summary>A number that is no state changes nothing.</summary>
    public void SetState(ModuleKind module, ModuleState state)
    {
        if (Enum.IsDefined(state))
        {
            _modules[(int)module].State = state;
            Arrange();
        }
    }

    /// <summary>A number that is no position changes nothing.</summary>
    public void SetPosition(ModuleKind module, ModulePosition position)
    {
        if (Enum.IsDefined(position))
        {
            (module == ModuleKind.Advanced ? _advanced : _graphs).Position = position;
            Arrange();
        }
    }

    public void Enable() => _body.SetActive(true);

    public void Disable() => _body.SetActive(false);

    private void Arrange()
    {
        _graphs.Arrange(indent: 0f);
        _advanced.Arrange(_advanced.Position == _graphs.Position ? _graphs.SceneObject.Rect.Size.Y : 0f);
    }
}
