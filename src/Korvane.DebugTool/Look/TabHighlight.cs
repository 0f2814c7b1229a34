namespace Korvane.DebugTool;

/// <summary>Lights up the tab of the panel in view, which is the one that cannot be pressed.</summary>
internal sealed class TabHighlight(Button tab) : Component
{
    private readonly Image _plate = tab.SceneObject.Get<Image>();
    private readonly Label _caption = tab.SceneObject.GetInChildren<Label>(includeInactive: true);

    protected override void OnLateUpdate() =>
        (_plate.Color, _caption.Color) = tab.IsInteractable ? (Style.Card, Style.Quiet) : (Style.Accent, Style.Ground);
}
