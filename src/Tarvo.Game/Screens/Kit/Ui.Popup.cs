namespace Tarvo.Screens;

public static partial class Ui
{
    /// <summary>Gives a view a screen canvas of its own, which goes once the view has hidden, and starts showing it.</summary>
    public static SceneObject Popup(View view, int order)
    {
        var root = Canvas.OnScreen(view.Name, order).With(view).SceneObject;
        view.HideFinished += root.Destroy;
        view.Show();
        return root;
    }
}
