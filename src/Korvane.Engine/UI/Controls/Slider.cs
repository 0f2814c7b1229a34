namespace Korvane.Engine;

/// <summary>A control that picks a number by the pointer's place along a horizontal track.</summary>
public sealed class Slider : Control, IPressHandler, IDragHandler
{
    private float _min;
    private float _max = 1f;
    private float _value;

    public Slider() => SinksWhenPressed = false;

    /// <summary>Raised when the value changes, also when new limits move it into range.</summary>
    public UiEvent<float> Changed { get; set; } = new();

    /// <summary>A rectangle stretched over its parent, whose right edge follows the value.</summary>
    public UiRect? Fill { get; init; }

    /// <summary>A rectangle that travels across its parent, which is then the track; without one, the slider itself is.</summary>
    public UiRect? Handle { get; init; }

    public float Min
    {
        get => _min;
        set
        {
            _min = value;
            Value = _value;
        }
    }

    public float Max
    {
        get => _max;
        set
        {
            _max = value;
            Value = _value;
        }
    }

    public float Value
    {
        get => _value;
        set
        {
            var before = _value;
            _value = MathF.Max(_min, MathF.Min(value, _max));
            ShowValue();
            if (_value != before)
            {
                Changed.Raise(_value);
            }
        }
    }

    void IPressHandler.OnPress(PointerEvent press) => MoveTo(press.Position);

    void IDragHandler.OnDrag(PointerEvent drag) => MoveTo(drag.Position);

    protected override void OnCreate() => ShowValue();

    private void MoveTo(Vector2 point)
    {
        var track = Handle?.Parent as UiRect ?? SceneObject.Rect;
        if (IsInteractable && track.Bounds.Width > 0f)
        {
            Value = float.Lerp(_min, _max, (track.ToLocal(point.WithZ()).X - track.Bounds.X) / track.Bounds.Width);
        }
    }

    private void ShowValue()
    {
        var share = _max > _min ? (_value - _min) / (_max - _min) : 0f;
        Fill?.AnchorMax = Fill.AnchorMax with { X = share };
        Handle?.AnchorMin = Handle.AnchorMin with { X = share };
        Handle?.AnchorMax = Handle.AnchorMax with { X = share };
    }
}
