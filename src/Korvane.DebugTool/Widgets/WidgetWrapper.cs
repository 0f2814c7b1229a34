namespace Korvane.DebugTool;

/// <summary>A widget's place on the page, with the toggle that says whether it also appears on the bar.</summary>
public sealed class WidgetWrapper(UiRect parent, Toggle toggle) : Component
{
    private readonly UiRect _parent = parent;
    private readonly Toggle _toggle = toggle;
    private Widget _widget = null!;

    public Widget Widget
    {
        get => _widget;
        set
        {
            _widget = value;
            Set();
        }
    }

    public bool IsOnMain { get; private set; }

    public void SetIsOnMain(bool value) => _toggle.IsOn = IsOnMain = value;

    public void OnToggleClick(bool value) => IsOnMain = value;

    /// <summary>Takes the widget back from wherever it is.</summary>
    public void Show() => Set();

    private void Set()
    {
        _widget.Transform.SetParent(_parent, keepWorldPlacement: true);
        _widget.Stretch();
        _widget.Transform.LocalPosition = Vector3.Zero;
        _widget.Transform.LocalScale = Vector3.One;
    }
}
