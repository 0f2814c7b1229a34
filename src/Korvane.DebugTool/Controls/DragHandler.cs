namespace Korvane.DebugTool;

/// <summary>Hides or shows a bar on a drag across it: up or left hides it, or down or right if the bar is reversed.</summary>
/// <param name="threshold">The movement within one drag event that must be exceeded.</param>
public sealed class DragHandler(float threshold = 0.3f) : Component, IDragHandler
{
    private readonly float _threshold = threshold;
    private MainView _view = null!;
    private Window _window = null!;

    void IDragHandler.OnDrag(PointerEvent drag)
    {
        var across = _view.Orientation == MainView.OrientationMode.Hor ? drag.Delta.Y : -drag.Delta.X;
        var hiding = _view.IsReversed ? -across : across;
        if (hiding > _threshold)
        {
            _window.SwitchModeUp();
        }
        else if (hiding < -_threshold)
        {
            _window.SwitchModeDown();
        }
    }

    protected override void OnCreate()
    {
        _view = SceneObject.GetInParents<MainView>();
        _window = SceneObject.GetInParents<Window>();
    }
}
