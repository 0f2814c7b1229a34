/*
 * Keeps a wrapper for each added widget, and shows or hides the page by scaling its child object.
 * MainView borrows the widgets marked for the bar through GetActiveOnMainWidgets, and ShowFull
 * makes every wrapper take its own back. SwitchPanel remembers the chosen tab, which OnEnable
 * applies again.
 */
namespace Korvane.DebugTool;

/// <summary>The page that covers the screen: every widget in its holder, and the other panels behind their tabs.</summary>
public sealed class FullView(Template<WidgetWrapper> wrapperTemplate, Transform content, FullView.SubView[] panels) : View
{
    private readonly Template<WidgetWrapper> _wrapperTemplate = wrapperTemplate;
    private readonly Transform _content = content;
    private readonly SubView[] _panels = panels;
    private readonly List<WidgetWrapper> _widgetWrappers = [];
    /// <summary>
    /// The first panel is the initial choice, so the array must not be empty.
    /// </summary>
    private string _current = panels[0].Panel.Name;

    public override int WidgetsLen => _widgetWrappers.Count(wrapper => wrapper.IsOnMain);

    public Widget[] GetActiveOnMainWidgets() =>
        [.. _widgetWrappers.Where(wrapper => wrapper.IsOnMain).Select(wrapper => wrapper.Widget)];

    public void AddWidget(Widget widget, bool isOnMain)
    {
        var wrapper = _wrapperTemplate.Instantiate(_content);
        wrapper.Widget = widget;
        wrapper.SetIsOnMain(isOnMain);
        _widgetWrappers.Add(wrapper);
    }

    public void SwitchPanel(string panelName)
    {
        foreach (var (panel, button) in _panels)
        {
            panel.SetActive(panel.Name == panelName);
            button.IsInteractable = panel.Name != panelName;
        }

        _current = panelName;
    }

    public override void ShowFull()
    {
        Child.SetActive(true);
        // A bar may have moved widgets under its own content, so each holder reclaims its widget
        // here.
        _widgetWrappers.ForEach(wrapper => wrapper.Show());
        ScaleTo(Vector2.One);
    }

    public override void ShowMinimal() => Hide();

    /// <summary>
    /// Deactivation waits for the scale to reach zero; a ShowFull before then stops the routine, so
    /// the child stays active.
    /// </summary>
    public override void Hide() => ScaleTo(Vector2.Zero, () => Child.SetActive(false));

    protected override void OnEnable() => SwitchPanel(_current);

    private void ScaleTo(Vector2 target, Action? completed = null) =>
        Animate(Child.Transform.LocalScale.AsVector2(), target, scale => Child.Transform.LocalScale = scale.WithZ(), completed);

    /// <summary>A panel, known by its object's name, and the tab that selects it.</summary>
    public readonly record struct SubView(SceneObject Panel, Button Button);
}
