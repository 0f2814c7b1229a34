namespace Tarvo.Screens;

using Toolkit = Korvane.Engine;
/// <summary>
/// The pieces that screens are made of. Each is a draft at its usual size, to be placed with <c>At</c>, <c>Sized</c> and
/// <c>Stretch</c> and added to a view or another piece.
/// </summary>
public static partial class Ui
{
    private const float LabelWidth = 960f;
    private const float LineHeight = 1.4f;
    private const float FullyRound = 1000f;

    /// <summary>A line of text, white unless a colour is given.</summary>
    public static Label Label(string text, TextStyle style, Color? color = null) =>
        Toolkit.Label.Create(text, style, color).Sized(LabelWidth, style.Size * LineHeight);

    /// <summary>A picture of art/ui within a square.</summary>
    public static Image Icon(string name, float size = 72f, Color? tint = null)
    {
        var icon = Image.Create(name, Theme.Art(name), tint).Sized(size, size);
        icon.KeepsAspect = true;
        return icon;
    }

    /// <summary>A rounded card that stops the pointer.</summary>
    public static Image Panel(Color? color = null, float cornerRadius = 52f)
    {
        var panel = Image.Plain("Panel", color ?? Theme.Panel, cornerRadius).Sized(920f, 430f);
        panel.BlocksInput = true;
        return panel;
    }

    /// <summary>A ground with round ends for a counter or a hint. The pointer passes through it.</summary>
    public static Image Pill(Color? color = null) => Image.Plain("Pill", color ?? Theme.Night, FullyRound).Sized(290f, 88f);

    /// <summary>A pill with one line of text, as wide as that needs.</summary>
    public static Image Pill(Label label, Color? color = null)
    {
        var height = label.Style.Size * 1.8f;
        var pill = Pill(color).Sized(0f, height).With(label);
        label.FitsWidth = true;
        pill.SceneObject.Add(new LineLayout(Axis.Horizontal) { FitsWidth = true, Padding = new Margins(height * 0.6f, 0f) });
        return pill;
    }

    /// <summary>Pieces side by side, in a rectangle that fits them. Labels take the width of their text.</summary>
    public static LineLayout Row(float spacing, params ReadOnlySpan<Component> items)
    {
        foreach (var item in items)
        {
            (item as Label)?.FitsWidth = true;
        }

        return Line("Row", Axis.Horizontal, spacing).With(items);
    }

    /// <summary>Pieces one under another, in a rectangle that fits them.</summary>
    public static LineLayout Column(float spacing, params ReadOnlySpan<Component> items) =>
        Line("Column", Axis.Vertical, spacing).With(items);

    /// <summary>A round-ended track with a fill.</summary>
    public static ProgressBar Bar(Color color, float width = 700f, float height = 80f, Color? trackColor = null)
    {
        var track = Pill(trackColor).Named("Bar").Sized(width, height);
        var fill = track.Add(Pill(color)).Named("Fill").Stretch();
        return track.SceneObject.Add(new ProgressBar(fill.SceneObject.Rect, minWidth: height));
    }

    /// <summary>A small round mark for the upper right corner of a button or card.</summary>
    public static Image Badge(string icon, Color color, float size = 56f) => Pill(color)
        .Named("Badge")
        .Sized(size, size)
        .At(Anchor.TopRight, -size / 4f, -size / 4f)
        .With(Icon(icon, size * 0.62f));

    /// <summary>A hidden view that fills its canvas.</summary>
    public static View View(string name, ViewMotion motion = ViewMotion.Fade, bool startsShown = false) =>
        Toolkit.View.Create(name, motion, startsShown);

    /// <summary>
    /// A view that dims and blocks the screen and pops up a titled card in its middle. What is added to the view is placed
    /// from <see cref="Anchor.Center"/>; the title takes the card's top 200 units.
    /// </summary>
    public static View Dialog(string name, string title, float width = 880f, float height = 760f)
    {
        var view = View(name, ViewMotion.Pop);
        view.Add(Cover("Scrim", Theme.Scrim));
        view.Add(Panel(Theme.Night, 64f)).Named("Edge").Sized(width, height).At(Anchor.Center, y: -18f);
        var card = view.Add(Panel(cornerRadius: 64f)).Named("Card").Sized(width, height);
        card.Add(Label(title, Theme.Heading)).Named("Title").Sized(width - 240f, 120f).At(Anchor.Top, y: -116f);
        return view;
    }

    /// <summary>
    /// The ink ground of a full screen, which blocks all beneath it, with rays turning about a point above the centre.
    /// </summary>
    public static Image Backdrop(bool hasRays = true, float raysY = 480f)
    {
        var ground = Cover("Backdrop", Theme.Ink);
        if (hasRays)
        {
            var rays = ground.SceneObject.AddUiChild("Rays").At(Anchor.Center, y: raysY);
            rays.Add(new Rays { Color = Theme.Night.WithAlpha(0.6f) });
        }

        return ground;
    }

    private static LineLayout Line(string name, Axis axis, float spacing) =>
        SceneObject.Ui(name).Add(new LineLayout(axis) { Spacing = spacing, FitsWidth = true, FitsHeight = true });

    /// <summary>Reaches far enough past the screen to go on covering it while its view slides or pops.</summary>
    private static Image Cover(string name, Color color)
    {
        const float Bleed = -260f;
        var cover = Image.Plain(name, color).Stretch(Bleed, Bleed, Bleed, Bleed);
        cover.BlocksInput = true;
        return cover;
    }
}
