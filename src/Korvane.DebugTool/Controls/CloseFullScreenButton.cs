namespace Korvane.DebugTool;

/// <summary>Leaves the page for the bar mode that it was opened from.</summary>
public sealed class CloseFullScreenButton : Component
{
    private Window _window = null!;

    public void OnClick()
    {
        if (_window.CurrentScreenMode == Window.ScreenMode.Full)
        {
            _window.SwitchMode(_window.SavedScreenMode);
        }
    }

    protected override void OnCreate() => _window = SceneObject.GetInParents<Window>();
}
