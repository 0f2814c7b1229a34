using Tarvo.Screens;

namespace Tarvo.Desktop;

/// <summary>A strip over every screen for as long as saving fails, so that the player hears of it in time.</summary>
internal sealed class SaveWarning(FilePreferenceStore store, View view, Label text) : Component
{
    private const int Order = 1000;
    private const float Height = 150f;

    private SaveProblem? _shown;

    /// <summary>It lies along the bottom edge, where it covers nothing that is needed, and lets the pointer through.</summary>
    public static void Watch(FilePreferenceStore store)
    {
        var view = Ui.View("SaveWarning", ViewMotion.SlideFromBottom);
        var text = Ui.Label("", Theme.Text(38f) with { Wrap = true });
        view.Add(Image.Plain("Strip", Theme.Red).Sized(Screen.Width, Height).At(Anchor.Bottom, y: Height / 2f))
            .Add(text.Stretch(left: 30f, top: 12f, right: 30f, bottom: 12f));
        var root = Canvas.OnScreen(view.Name, Order).With(view).SceneObject;
        root.Add(new SaveWarning(store, view, text)).SceneObject.KeepAcrossLoads();
    }

    /// <summary>What is known of why, in a few words; the log keeps the whole line.</summary>
    public static string TextOf(SaveProblem problem) => $"Progress can't be saved: {problem.Cause}.";

    protected override void OnUpdate()
    {
        // The text stays as it was while the strip slides away.
        if (store.Problem is { } problem)
        {
            if (problem != _shown)
            {
                _shown = problem;
                text.Text = TextOf(problem);
            }

            view.Show();
        }
        else
        {
            view.Hide();
        }
    }
}
