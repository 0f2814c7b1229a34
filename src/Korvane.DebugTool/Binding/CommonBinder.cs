/*
 * Passes listed widget descriptions to the DebugTool on its own object, which OnCreate looks up,
 * so no Bind method may run before then. DebugTool.OnStart calls Initialize for the lists, while
 * the single-widget binders call a Bind method from their own OnStart.
 */
namespace Korvane.DebugTool;

/// <summary>Registers the widgets that a scene lists, with the <see cref="DebugTool"/> on its own object.</summary>
public sealed class CommonBinder(
    ButtonBinderInfo[]? buttons = null,
    ToggleBinderInfo[]? toggles = null,
    RangeBinderInfo[]? ranges = null) : Component
{
    private readonly ButtonBinderInfo[] _buttons = buttons ?? [];
    private readonly ToggleBinderInfo[] _toggles = toggles ?? [];
    private readonly RangeBinderInfo[] _ranges = ranges ?? [];
    private DebugTool _debugTool = null!;

    public void Initialize()
    {
        // Widgets are added in this order: buttons, sliders, then toggles, each list in its own
        // order.
        Array.ForEach(_buttons, BindButton);
        Array.ForEach(_ranges, BindRange);
        Array.ForEach(_toggles, BindToggle);
    }

    public void BindButton(ButtonBinderInfo button) => _debugTool.AddButton(button.Events, button.Info, button.IsOnMain);

    public void BindRange(RangeBinderInfo range) => _debugTool.AddRange(range.Events, range.Info, range.IsOnMain);

    public void BindToggle(ToggleBinderInfo toggle) => _debugTool.AddToggle(toggle.Events, toggle.Info, toggle.IsOnMain);

    protected override void OnCreate() => _debugTool = SceneObject.Get<DebugTool>();
}
