/*
 * On a click, asks the FullView among its parents to switch to the panel of the name it was given.
 */
namespace Korvane.DebugTool;

/// <summary>A tab of the page.</summary>
public sealed class SwitchPanelButton(string panelName) : Component
{
    private readonly string _panelName = panelName;
    private FullView _fullView = null!;

    public void OnButtonClick() => _fullView.SwitchPanel(_panelName);

    protected override void OnCreate() => _fullView = SceneObject.GetInParents<FullView>();
}
