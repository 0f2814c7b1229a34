using Tarvo.Screens;

namespace Tarvo.Desktop;

/// <summary>A strip over every screen for as long as saving fails, so that the player hears of it in time.</summary>
internal sealed class SaveWarning(FilePreferenceStore store, View view) : Component
{
    public const string Text = "Progress can't be saved. Is the disk full or read-only?";

    private const int Order = 1000;
    private const float Height = 110f;

    /// <summary>It lies along the bottom edge, where it covers nothing that is needed, and lets the pointer through.</summary>
    public static void Watch(FilePreferenceStore store)
    {
        var view = Ui.View("SaveWarning", ViewMotion.SlideFromBottom);
        view.Add(Image.Plain("Strip", Theme.Red).Sized(Screen.Width, Height).At(Anchor.Bottom, y: Height / 2f))
            .Add(Ui.Label(Text, Theme.Text(38f)).Stretch(left: 30f, right: 30f));
        var root = Canvas.OnScreen(view.Name, Order).With(view).SceneObject;
        root.Add(new SaveWarning(store, view)).SceneObject.KeepAcrossLoads();
    }

    protected override void OnUpdate()
    {
        if (store.IsFailing)
        {
            view.Show();
        }
        else
        {
            view.Hide();
        }
    }
}
