namespace Korvane.Engine;

/// <summary>Hands the pointer to the screen canvases, before any component's update. World canvases take no part.</summary>
public sealed class UiInput
{
    private const float DragThreshold = 20f;
    private const float DoubleClickSeconds = 0.4f;

    private readonly List<Canvas> _canvases = [];
    private SceneObject? _dragged;
    private Vector2 _dragOrigin;
    private (SceneObject Target, Vector2 Position, float RealTime)? _lastClick;

    internal UiInput()
    {
    }

    public static UiInput Current => GameEngine.Current.UiInput;

    /// <summary>Whether a control or a blocking panel lay under the pointer when this frame began.</summary>
    public bool IsPointerOverUi { get; private set; }

    internal SceneObject? Hovered { get; private set; }

    internal SceneObject? Pressed { get; private set; }

    internal bool IsDragging => _dragged is not null;

    /// <summary>The object that a press at a screen point would land on.</summary>
    public SceneObject? HitAt(Vector2 point)
    {
        (Canvas? Canvas, SceneObject? Hit) top = default;
        foreach (var canvas in _canvases)
        {
            if ((top.Canvas is null || Renderer.CompareDepth(canvas, top.Canvas) > 0)
                && UiTree.CombineGroups(canvas.Transform).BlocksInput
                && HitTest.Topmost(canvas.SceneObject, point) is { } hit)
            {
                top = (canvas, hit);
            }
        }

        return top.Hit;
    }

    /// <summary>
    /// Whether a press now would be the second half of a double click whose first half took its target away. It is dropped: the
    /// player has not yet seen what lies there instead, which may well cost something.
    /// </summary>
    internal bool IsStrayPress(Vector2 point) =>
        _lastClick is { } first
        && Time.Real - first.RealTime < DoubleClickSeconds
        && Vector2.Distance(point, first.Position) < DragThreshold
        && HitAt(point) != first.Target;

    internal void Add(Canvas canvas) => _canvases.Add(canvas);

    internal void Remove(Canvas canvas) => _canvases.Remove(canvas);

    internal void ResolveLayouts()
    {
        foreach (var canvas in _canvases)
        {
            Layout.Resolve(canvas.SceneObject);
        }
    }

    internal void Process(PointerInput pointer)
    {
        ResolveLayouts();

        // What covers the edge of the screen covers the window's margin beside it too, though it cannot be pressed there.
        var onScreen = Vector2.Clamp(pointer.Position, Vector2.Zero, Screen.Size);
        var hit = HitAt(onScreen);
        IsPointerOverUi = hit is not null;
        Hovered = onScreen == pointer.Position ? hit : null;

        if (pointer.WasPressed && IsStrayPress(pointer.Position))
        {
            (Pressed, IsPointerOverUi) = (null, true);
        }
        else if (pointer.WasPressed)
        {
            (Pressed, _dragOrigin) = (Hovered, pointer.Position);
            Send<IPressHandler>(Pressed, new(pointer.Position, default, false), static (to, press) => to.OnPress(press));
        }
        else if (pointer.IsHeld)
        {
            Drag(pointer.Position);
        }
        else if (Pressed is not null)
        {
            EndPress(pointer.Position, pointer.WasCancelled);
        }

        if (pointer.Scroll != 0f)
        {
            var turn = new PointerEvent(pointer.Position, new Vector2(0f, pointer.Scroll), false);
            Send<IWheelHandler>(Nearest<IWheelHandler>(Hovered), turn, static (to, turn) => to.OnWheel(turn.Delta.Y));
        }
    }

    private static SceneObject? Nearest<T>(SceneObject? item)
        where T : class =>
        item is null || UiTree.Running<T>(item) is not null ? item : Nearest<T>(item.Transform.Parent?.SceneObject);

    private static void Send<T>(SceneObject? target, PointerEvent pointerEvent, Action<T, PointerEvent> call)
    {
        for (var i = 0; i < target?.Components.Count; i++)
        {
            var component = target.Components[i];
            try
            {
                if (component.IsRunning && component is T handler)
                {
                    call(handler, pointerEvent);
                }
            }
            catch (Exception error)
            {
                Log.Exception(error, component);
            }
        }
    }

    private void Drag(Vector2 position)
    {
        var delta = position - _dragOrigin;
        if (_dragged is null && delta.Length() >= DragThreshold)
        {
            _dragged = Nearest<IDragHandler>(Pressed);
        }

        if (_dragged is not null && delta != Vector2.Zero && UiTree.CombineGroups(_dragged.Transform).BlocksInput)
        {
            _dragOrigin = position;
            Send<IDragHandler>(_dragged, new(position, delta, true), static (to, drag) => to.OnDrag(drag));
        }
    }

    private void EndPress(Vector2 position, bool wasCancelled)
    {
        var (pressed, dragged) = (Pressed, _dragged);
        var end = new PointerEvent(position, default, IsDragging);
        Pressed = _dragged = null;
        if (wasCancelled)
        {
            Send<IReleaseHandler>(pressed, end, static (to, _) => to.OnPressCancelled());
        }
        else
        {
            Send<IReleaseHandler>(pressed, end, static (to, release) => to.OnRelease(release));
        }

        Send<IDragEndHandler>(dragged, end, static (to, drag) => to.OnDragEnd(drag));
        if (!wasCancelled && dragged is null && pressed == Hovered)
        {
            _lastClick = (pressed!, position, Time.Real);
            Send<IClickHandler>(pressed, end, static (to, click) => to.OnClick(click));
        }
    }
}
