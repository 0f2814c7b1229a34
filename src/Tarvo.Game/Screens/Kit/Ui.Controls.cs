namespace Tarvo.Screens;

public static partial class Ui
{
    // The lower edge and shadow of a button's art, above which its caption is centred.
    private const float ButtonEdge = 22f;
    private const float ButtonCornerScale = 1.25f;

    /// <summary>A chunky button, named after its text, with an optional icon at its left.</summary>
    public static Button Button(string text, Color color, Action? onClick = null, string? icon = null, TextStyle? style = null)
    {
        var button = BlankButton(text, color, onClick);
        var face = button.Face();
        var caption = face.AddChild(Label(text, style ?? Theme.Large, ColorOn(color)));
        caption.Stretch(left: icon is null ? 30f : 124f, right: 30f);
        if (icon is not null)
        {
            face.AddChild(Icon(icon, 80f)).At(Anchor.Left, x: 80f);
        }

        return button;
    }

    /// <summary>A chunky button with nothing on its <see cref="Face"/> yet.</summary>
    public static Button BlankButton(string name, Color color, Action? onClick = null)
    {
        var body = Image.Create(name, Theme.Art("button"), color).Sized(660f, 186f);
        body.BorderScale = ButtonCornerScale;
        body.SceneObject.AddUiChild("Face").Stretch(bottom: ButtonEdge);
        return body.SceneObject.Add(new Button(onClick));
    }

    /// <summary>A button that shows an icon and is named after it: round, or else square like the chunky ones.</summary>
    public static Button IconButton(
        string icon,
        Action? onClick = null,
        Color? color = null,
        float size = 104f,
        bool isRound = true)
    {
        var tint = color ?? Theme.Panel;
        var picture = Icon(icon, size * 0.56f, ColorOn(tint));
        if (isRound)
        {
            var disc = Image.Create(icon, Theme.Art("round_button"), tint).Sized(size, size);
            return disc.With(picture.At(Anchor.Center, y: size * 0.035f)).SceneObject.Add(new Button(onClick));
        }

        var button = BlankButton(icon, tint, onClick).Sized(size, size + (ButtonEdge / 2f));
        button.Face().AddChild(picture);
        return button;
    }

    /// <summary>Quiet words that can be clicked, for the lesser of two choices.</summary>
    public static Button TextButton(string text, Action? onClick = null, Color? color = null) => SceneObject.Ui(text)
        .Sized(520f, 120f)
        .Add(new Button(onClick))
        .With(Label(text, Theme.Body, color ?? Theme.Quiet).Stretch());

    /// <summary>An on and off switch.</summary>
    public static Toggle Switch(string name, bool isOn = false)
    {
        var (face, on, off) = SwitchFace(name);
        return face.Add(new Toggle(isOn) { OnMark = on, OffMark = off });
    }

    /// <summary>The picture of a switch, with both of its states active.</summary>
    public static (SceneObject Face, SceneObject On, SceneObject Off) SwitchFace(string name)
    {
        const float Height = 92f;
        var off = Pill(Theme.Ink).Stretch().With(Knob(Theme.Quiet).At(Anchor.Left, x: Height / 2f));
        var on = Pill(Theme.Go).Stretch().With(Knob(Theme.Cream).At(Anchor.Right, x: -Height / 2f));
        var face = SceneObject.Ui(name).Sized(172f, Height);
        return (face, face.AddChild(on.Named("On").SceneObject), face.AddChild(off.Named("Off").SceneObject));

        static Image Knob(Color color) => Pill(color).Named("Knob").Sized(Height - 22f, Height - 22f);
    }

    /// <summary>The top of a chunky button, above its lower edge.</summary>
    public static SceneObject Face(this Button button) => button.Transform.Find("Face")?.SceneObject ?? button.SceneObject;

    public static Label Caption(this Button button) => button.SceneObject.GetInChildren<Label>(includeInactive: true);

    private static Color ColorOn(Color ground) => ground.R + ground.G > 1.75f ? Theme.Ink : Color.White;
}
