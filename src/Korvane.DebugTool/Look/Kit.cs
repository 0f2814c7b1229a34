/*
 * Makes styled plates, buttons, switches and dropdowns, and places items in full-width bands.
 * Plate is the ground that Button and Dropdown build on, while AddSwitch adds its two faces and a
 * Toggle to an object that the caller already has. Band returns the item it was given, so calls
 * can be chained.
 */
namespace Korvane.DebugTool;

/// <summary>The pieces that the bars, the page and the widgets are made of.</summary>
internal static class Kit
{
    /// <summary>Spans the parent's width, so far below its top.</summary>
    public static SceneObject Band(this SceneObject item, float top, float height, float margin = 0f)
    {
        // The anchors span the parent's top edge, so the width is relative to the parent's: a
        // margin of 40 gives -80, which is 40 less on each side. Up is positive, hence the negated
        // top.
        var rect = item.Pivoted(Anchor.Top).Rect;
        (rect.AnchorMin, rect.AnchorMax) = (Vector2.UnitY, Vector2.One);
        (rect.OwnSize, rect.AnchoredPosition) = (new Vector2(-2f * margin, height), new Vector2(0f, -top));
        return item;
    }

    /// <inheritdoc cref="Band(SceneObject, float, float, float)"/>
    public static T Band<T>(this T item, float top, float height, float margin = 0f)
        where T : Component
    {
        item.SceneObject.Band(top, height, margin);
        return item;
    }

    public static Image Plate(string name, Color color) => Image.Plain(name, color, Style.Radius);

    public static Button Button(string text, Color color) =>
        Plate(text, color).With(Label.Create(text, Style.Caption).Stretch(12f, 4f, 12f, 4f)).SceneObject.Add(new Button());

    /// <summary>Makes a whole object a toggle, shown as a switch at its right end.</summary>
    public static Toggle AddSwitch(SceneObject item, float margin, float height = 52f)
    {
        var on = Face("On", Style.Accent, Color.White, Anchor.Right);
        var off = Face("Off", Style.Ground, Style.Quiet, Anchor.Left);
        return item.Add(new Toggle { OnMark = on, OffMark = off, SinksWhenPressed = false });

        SceneObject Face(string name, Color track, Color knob, Anchor end)
        {
            var face = item.AddChild(Image.Plain(name, track, height)).Sized(height * 1.75f, height);
            // The offset points inwards from either end: at a height of 52 it is -26 at the right
            // and 26 at the left.
            face.Add(Image.Plain("Knob", knob, height)).Sized(height - 12f, height - 12f).At(end, (0.5f - end.X) * height);
            return face.Pivoted(Anchor.Right).At(Anchor.Right, -margin).SceneObject;
        }
    }

    public static Dropdown Dropdown(string name)
    {
        // The 64 on the right keeps the text clear of the chevron, which is placed 38 in from that
        // edge.
        var caption = Label.Create("", Style.Name with { Size = 30f, Wrap = false }).Stretch(left: 24f, right: 64f);
        return Plate(name, Style.Raised).With(caption, Stroke.Chevron().At(Anchor.Right, -38f)).SceneObject
            .Add(new Dropdown(caption) { ListColor = Style.Raised, ChosenColor = Color.Lerp(Style.Raised, Style.Accent, 0.4f) });
    }
}
