namespace Korvane.DebugTool;

/// <summary>Makes the <see cref="Toggle"/> on its object stand for one placing of the bar.</summary>
public sealed class PlacingSwitcherToggle(Window.ScreenPlacing placingType) : DebugToolBehaviour
{
    private readonly Window.ScreenPlacing _placingType = placingType;
    private Window _window = null!;

    public void OnToggleSwitch(bool isOn)
    {
        if (isOn)
        {
            _window.SwitchPlacing(_placingType);
        }
    }

    protected override void OnCreate() => _window = SceneObject.GetInParents<Window>();

    protected override void OnEnable()
    {
        if (_window.CurrentScreenPlacing == _placingType)
        {
            SceneObject.Get<Toggle>().IsOn = true;
        }
    }
}
