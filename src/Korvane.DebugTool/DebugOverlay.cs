namespace Korvane.DebugTool;

/// <summary>Puts the whole overlay together: four bars, the full page and the performance overlay.</summary>
public static class DebugOverlay
{
    public const int Order = 300;

    /// <summary>Add it last: a widget registered after the overlay's start joins the bar only at its next showing.</summary>
    /// <param name="binder">Widgets to register besides the marked members of the scene's components.</param>
    public static DebugTool AddTo(SceneBuilder scene, CommonBinder? binder = null, bool usePerfOverlay = true)
    {
        var root = scene.Add(Canvas.OnScreen("DebugTool", Order).SceneObject);
        var page = new PageLayout(usePerfOverlay);
        var tool = root.Add(new DebugTool
        {
            ToggleTemplate = WidgetTemplates.Toggle,
            RangeTemplate = WidgetTemplates.Range,
            ButtonTemplate = WidgetTemplates.Button,
            FullView = page.View,
        });
        root.Add(new DebugToolAttributesLoader());
        root.Add(binder ?? new CommonBinder());
        var window = root.Add(new Window
        {
            UpMainView = root.AddChild(BarLayout.Build("Top bar", Anchor.Top, page.View)),
            DownMainView = root.AddChild(BarLayout.Build("Bottom bar", Anchor.Bottom, page.View)),
            LeftMainView = root.AddChild(BarLayout.Build("Left bar", Anchor.Left, page.View)),
            RightMainView = root.AddChild(BarLayout.Build("Right bar", Anchor.Right, page.View)),
            FullView = root.AddChild(page.View),
        });
        page.RestoreButton.Clicked.Add(window.RestoreView);
        root.AddChild(page.Bridge);
        return tool;
    }
}
