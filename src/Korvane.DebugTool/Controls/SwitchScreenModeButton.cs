namespace Korvane.DebugTool;

/// <summary>The bar's handle: a tap slides the bar in or out, and a long press opens the page.</summary>
public sealed class SwitchScreenModeButton(float longTapThreshold = 0.5f)
    : Component, IPressHandler, IReleaseHandler, IDragHandler
{
    private readonly float _longTapThreshold = longTapThreshold;
    private Window _window = null!;
    private bool _wasDown;
    private bool _wasLongDown;
    private float _downTimestamp;

    void IPressHandler.OnPress(PointerEvent press) => (_wasDown, _wasLongDown, _downTimestamp) = (true, false, Time.Real);

    // A drag is neither a long press nor a tap, which would undo what the drag has just done.
    void IDragHandler.OnDrag(PointerEvent drag) => _wasDown = false;

    void IReleaseHandler.OnRelease(PointerEvent release)
    {
        var isTap = !_wasLongDown && !release.IsDragging;
        _wasDown = _wasLongDown = false;
        if (isTap && _window.CurrentScreenMode == Window.ScreenMode.Minimal)
        {
            _window.SwitchModeUp();
        }
        else if (isTap)
        {
            _window.SwitchModeDown();
        }
    }

    void IReleaseHandler.OnPressCancelled() => _wasDown = false;

    protected override void OnCreate() => _window = SceneObject.GetInParents<Window>();

    protected override void OnUpdate()
    {
        if (_wasDown && Time.Real - _downTimestamp > _longTapThreshold)
        {
            (_wasDown, _wasLongDown, _downTimestamp) = (false, true, 0f);
            _window.SwitchMode(Window.ScreenMode.Full);
        }
    }
}
