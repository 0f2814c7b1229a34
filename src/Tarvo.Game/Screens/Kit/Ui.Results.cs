namespace Tarvo.Screens;

public static partial class Ui
{
    private const float MainChoiceY = 385f;
    private const float LesserChoiceY = 205f;

    /// <summary>
    /// A full screen that follows a match. While it fades it still stops the pointer, so that the second half of a double click
    /// cannot press what comes up beneath.
    /// </summary>
    public static View ResultView(string name, float raysY)
    {
        var view = View(name);
        view.Add(Backdrop(raysY: raysY));
        var shield = view.SceneObject.AddChild(Cover("Shield", Color.Clear)).SceneObject;
        shield.SetActive(false);
        view.HideStarted += () => shield.SetActive(true);
        view.HideFinished += () => shield.SetActive(false);
        return view;
    }

    /// <summary>The big button at the foot of a result screen.</summary>
    public static Button MainChoice(string text, Color color, Action onClick, string? icon = null) =>
        Button(text, color, onClick, icon).Sized(690f, 190f).At(Anchor.Bottom, y: MainChoiceY);

    /// <summary>The way out under a <see cref="MainChoice"/> that offers a video.</summary>
    public static Button NoThanks(Action onClick) => TextButton("No, thanks", onClick).At(Anchor.Bottom, y: LesserChoiceY);

    /// <summary>A glint that comes and goes.</summary>
    public static Image Sparkle(float size)
    {
        var sparkle = Icon("sparkle", size);
        sparkle.SceneObject.Add(new UIStarsAnimation());
        return sparkle;
    }

    /// <summary>A rectangle that draws nothing itself, to place, show or move several pieces as one.</summary>
    public static Group Holder(string name, float width = 0f, float height = 0f) =>
        SceneObject.Ui(name).Sized(width, height).Add(new Group());
}
