namespace Tarvo.Screens;

/// <summary>The logo, progress bar and version that cover and block everything from the first frame on.</summary>
public sealed class LoadingScreen
{
    public const int Order = 500;

    public LoadingScreen()
    {
        var canvas = Canvas.OnScreen("LoadingScreen", Order);
        Root = canvas.SceneObject;
        View = canvas.Add(Ui.View("Loading", startsShown: true));
        View.Add(Ui.Backdrop(raysY: 260f));
        View.Add(Ui.Icon("logo", 900f).At(Anchor.Center, y: 260f));
        Bar = View.Add(Ui.Bar(Theme.Gold, 680f, 56f, Theme.Panel).At(Anchor.Bottom, y: 480f));
        VersionText = View.Add(Ui.Label("", Theme.Caption, Theme.Quiet).Named("Version").At(Anchor.Bottom, y: 90f));
    }

    /// <summary>The draft to add to the boot scene.</summary>
    public SceneObject Root { get; }

    public View View { get; }

    public ProgressBar Bar { get; }

    public Label VersionText { get; }
}
