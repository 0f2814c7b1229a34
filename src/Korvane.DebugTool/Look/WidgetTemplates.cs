/*
 * Builds the overlay's widgets in code, each as a template around a factory. A factory lays out
 * plates, labels and controls first and adds the component that drives them last, because that
 * component is handed references to parts that must already exist. Wrapper makes the row that has
 * a slot on the left and a switch on the right.
 */
namespace Korvane.DebugTool;

/// <summary>The widgets and their holder. A widget stretches, to suit both a cell of the bar and a row of the page.</summary>
internal static class WidgetTemplates
{
    /// <summary>
    /// Serves as both the slot's right inset and the width of the switch's area, so the two meet
    /// without overlapping.
    /// </summary>
    public const float OnBarColumnWidth = 160f;

    public static readonly Template<Widget> Button = new(() =>
    {
        var button = Kit.Button("", Style.Raised).Named("Button widget").SceneObject;
        return button.Add(new ButtonWidget(button.GetInChildren<Label>(includeInactive: true)));
    });

    public static readonly Template<Widget> Toggle = new(() =>
    {
        var plate = Kit.Plate("Toggle widget", Style.Raised);
        // The 92 units kept free on the right are room for the switch that is added next.
        var description = plate.Add(Label.Create("", Style.Name with { Size = 28f })).Stretch(18f, 4f, 92f, 4f);
        Kit.AddSwitch(plate.SceneObject, margin: 16f, height: 40f);
        return plate.SceneObject.Add(new ToggleWidget(description));
    });

    public static readonly Template<Widget> Range = new(() =>
    {
        var plate = Kit.Plate("Range widget", Style.Raised);
        // The bands stack from the top: text from 8 to 42, track from 52 to 62, limits from 72 to
        // 98. A knob of 28 centred on the track spans 43 to 71, so it just fits between the texts.
        var track = plate.Add(Image.Plain("Track", Style.Ground, 5f)).Band(52f, 10f, margin: 30f);
        var fill = track.Add(Image.Plain("Fill", Style.Accent, 5f)).Stretch();
        var handle = track.Add(Image.Plain("Knob", Color.White, 14f)).Sized(28f, 28f);
        plate.SceneObject.Add(new Slider { Fill = fill.SceneObject.Rect, Handle = handle.SceneObject.Rect });

        var top = plate.SceneObject.AddUiChild("Top").Band(8f, 34f, margin: 18f);
        var bottom = plate.SceneObject.AddUiChild("Limits").Band(72f, 26f, margin: 18f);
        // Sizes derive from Style.Name, whose MinSize is 20. The limits are set at 19, below that
        // minimum, so they clear it.
        var left = Style.Name with { Size = 26f, Wrap = false };
        var right = left with { Align = TextAlign.Right };
        return plate.SceneObject.Add(new RangeWidget
        {
            DescriptionText = top.AddChild(Label.Create("", left)).Stretch(right: 80f),
            ValueText = top.AddChild(Label.Create("0.00", right with { MinSize = 14f }, Style.Accent))
                .Pivoted(Anchor.Right).At(Anchor.Right).Sized(80f, 34f),
            MinText = bottom.AddChild(Label.Create("", left with { Size = 19f, MinSize = null }, Style.Quiet)).Stretch(),
            MaxText = bottom.AddChild(Label.Create("", right with { Size = 19f, MinSize = null }, Style.Quiet)).Stretch(),
        });
    });

    public static readonly Template<WidgetWrapper> Wrapper = new(() =>
    {
        var row = Kit.Plate("Holder", Style.Card).Sized(0f, 132f).SceneObject;
        var slot = row.AddUiChild("Slot").Stretch(14f, 14f, OnBarColumnWidth, 14f);
        var area = row.AddUiChild("Show on bar").Pivoted(Anchor.Right).At(Anchor.Right).Sized(OnBarColumnWidth, 132f);
        var toggle = Kit.AddSwitch(area, margin: 34f);
        // The wrapper needs the switch to be constructed, and the switch needs the wrapper's
        // handler, so the subscription comes last.
        var wrapper = row.Add(new WidgetWrapper(slot.Rect, toggle));
        toggle.Changed.Add(wrapper.OnToggleClick);
        return wrapper;
    });
}
