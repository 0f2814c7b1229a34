namespace Korvane.Engine;

/// <summary>
/// Something to be worked with the pointer. It brightens, sinks and greys together with all that is drawn within it.
/// </summary>
public abstract class Control : Component, IPointerHandler
{
    private const float ResponseTime = 0.07f;

    public bool IsInteractable { get; set; } = true;

    /// <summary>Off for a control such as the current tab, which cannot be pressed but should not look out of order.</summary>
    public bool GreysWhenDisabled { get; set; } = true;

    public bool SinksWhenPressed { get; set; } = true;

    /// <summary>How far the control has brightened, from 0 to 1.</summary>
    internal float Glow { get; private set; }

    /// <summary>How far the control has sunk, from 0 to 1.</summary>
    internal float Sink { get; private set; }

    protected override void OnLateUpdate()
    {
        var input = UiInput.Current;
        var isPointedAt = input.Hovered == SceneObject && !input.IsDragging && IsInteractable;
        var isPressed = isPointedAt && SinksWhenPressed && input.Pressed == SceneObject;
        var step = Time.Delta / ResponseTime;
        Glow = Math.Clamp(Glow + (isPointedAt && !isPressed ? step : -step), 0f, 1f);
        Sink = isPressed ? 1f : MathF.Max(Sink - step, 0f);
    }

    protected override void OnDisable() => Glow = Sink = 0f;
}
