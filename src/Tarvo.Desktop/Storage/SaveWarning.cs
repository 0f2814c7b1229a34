using Tarvo.Screens;

namespace Tarvo.Desktop;

/// <summary>A strip over every screen for as long as saving fails, so that the player hears of it in time.</summary>
internal sealed class SaveWarning(FilePreferenceStore store, View view, Label text) : Component
{
    private const int Order = 1000;
    private const float Height = 150f;

    private const float Side = 30f;
    private const float Edge = 12f;

    private SaveProblem? _shown;

    /// <summary>How the words are set, and the room that they have: three lines at the full size.</summary>
    internal static TextStyle Style => Theme.Text(38f) with { Wrap = true };

    internal static Vector2 TextBox => new(Screen.Width - (2f * Side), Height - (2f * Edge));

    /// <summary>It lies along the bottom edge, where it covers nothing that is needed, and lets the pointer through.</summary>
    public static void Watch(FilePreferenceStore store)
    {
        var view = Ui.View("SaveWarning", ViewMotion.SlideFromBottom);
        var text = Ui.Label("", Style);
        view.Add(Image.Plain("Strip", Theme.Red).Sized(Screen.Width, Height).At(Anchor.Bottom, y: Height / 2f))
            .Add(text.Stretch(left: Side, top: Edge, right: Side, bottom: Edge));
        var root = Canvas.OnScreen(view.Name, Order).With(view).SceneObject;
        root.Add(new SaveWarning(store, view, text)).SceneObject.KeepAcrossLoads();
    }

    protected override void OnUpdate()
    {
        // The text stays as it was while the strip slides away.
        if (store.CurrentProblem is { } problem)
        {
            if (problem != _shown)
            {
                _shown = problem;
                text.Text = problem.Text;
            }

            view.Show();
        }
        else
        {
            view.Hide();
        }
    }
}
