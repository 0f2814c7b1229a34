namespace Korvane.Engine;

/// <summary>A window on a larger child, which a drag or the wheel moves along one axis and which glides on when let go.</summary>
public sealed class ScrollView(UiRect content, Axis axis = Axis.Vertical)
    : Component, ILayoutStep, IPressHandler, IDragHandler, IDragEndHandler, IWheelHandler
{
    private const float WheelStep = 140f;
    private const float GlideDecayRate = 4f;
    private const float SpeedSmoothingRate = 20f;
    private const float RestingSpeed = 5f;

    private bool _isDragged;
    private float _draggedThisFrame;
    private float _speed;

    public UiRect Content { get; } = content;

    public Axis Axis { get; } = axis;

    public bool HasInertia { get; set; } = true;

    /// <summary>From 0 with the content's left end in view to 1 with its right end.</summary>
    public float HorizontalPosition { get => GetPosition(Axis.Horizontal); set => SetPosition(Axis.Horizontal, value); }

    /// <summary>From 0 with the content's bottom in view to 1 with its top.</summary>
    public float VerticalPosition { get => GetPosition(Axis.Vertical); set => SetPosition(Axis.Vertical, value); }

    private int Index => (int)Axis;

    /// <summary>How much longer the content is than the window; negative where it is shorter.</summary>
    private float Overflow => Content.Size[Index] - SceneObject.Rect.Size[Index];

    /// <summary>How much of the content lies out of sight to the left or below.</summary>
    private float Offset
    {
        get => SceneObject.Rect.Bounds.Min[Index] - Content.LocalPosition[Index] - Content.Bounds.Min[Index];
        set
        {
            var resting = Axis == Axis.Vertical ? Overflow : 0f;
            var shift = Offset - (Overflow > 0f ? Math.Clamp(value, 0f, Overflow) : resting);
            if (MathF.Abs(shift) > 0.001f)
            {
                Content.AnchoredPosition += Vector2.Zero.WithElement(Index, shift);
            }
        }
    }

    /// <summary>A draft that clips its content, which starts at the top or left and spans the window's other axis.</summary>
    public static ScrollView Create(string name, Axis axis = Axis.Vertical)
    {
        var window = SceneObject.Ui(name);
        var content = window.AddUiChild("Content").Pivoted(Anchor.TopLeft).Rect;
        content.AnchorMin = axis == Axis.Vertical ? Vector2.UnitY : Vector2.Zero;
        content.AnchorMax = axis == Axis.Vertical ? Vector2.One : Vector2.UnitY;
        window.Add(new Mask());
        return window.Add(new ScrollView(content, axis));
    }

    void ILayoutStep.AfterChildren() => Offset = Offset;

    void IPressHandler.OnPress(PointerEvent press) => _speed = 0f;

    void IDragHandler.OnDrag(PointerEvent drag)
    {
        var moved = Transform.ToLocal(drag.Position.WithZ()) - Transform.ToLocal((drag.Position - drag.Delta).WithZ());
        _isDragged = true;
        _draggedThisFrame -= moved[Index];
        Offset -= moved[Index];
    }

    void IDragEndHandler.OnDragEnd(PointerEvent drag) => _isDragged = false;

    void IWheelHandler.OnWheel(float notches)
    {
        _speed = 0f;
        Offset += notches * (Axis == Axis.Vertical ? WheelStep : -WheelStep);
    }

    protected override void OnLateUpdate()
    {
        if (_isDragged && Time.Delta > 0f)
        {
            _speed = float.Lerp(_draggedThisFrame / Time.Delta, _speed, MathF.Exp(-SpeedSmoothingRate * Time.Delta));
        }
        else if (HasInertia && MathF.Abs(_speed) > RestingSpeed)
        {
            Offset += _speed * Time.Delta;
            _speed *= MathF.Exp(-GlideDecayRate * Time.Delta);
        }

        _draggedThisFrame = 0f;
    }

    protected override void OnDisable() => (_isDragged, _speed) = (false, 0f);

    private float GetPosition(Axis along) =>
        along == Axis && Overflow > 0f ? Math.Clamp(Offset / Overflow, 0f, 1f) : along == Axis.Vertical ? 1f : 0f;

    private void SetPosition(Axis along, float position)
    {
        if (along == Axis)
        {
            Layout.Resolve(SceneObject);
            _speed = 0f;
            Offset = position * Overflow;
        }
    }
}
