/*
 * Plays clicks and drags against toggles, a slider and a dropdown placed on the root canvas. Their
 * Changed events write to Heard, so a test compares the whole list and thereby also catches
 * reports that should not have come.
 */
namespace Korvane.Engine.Tests;

public sealed class ControlTests : UiTest
{
    [Fact]
    public void A_group_keeps_exactly_the_last_clicked_toggle_on()
    {
        var group = new ToggleGroup();
        foreach (var (name, x) in new[] { ("A", -200f), ("B", 200f) })
        {
            var toggle = Root.Add(Box(100f, 100f).Named(name).At(Anchor.Center, x)).SceneObject.Add(new Toggle { Group = group });
            toggle.Changed.Add(isOn => Heard.Add($"{name} {isOn}"));
        }

        Host.Click("A");
        // The old toggle reports its change before the new one. The second click on B adds
        // nothing, since the group does not let its last toggle go off.
        Host.Click("B");
        Host.Click("B");

        Assert.Equal(["A True", "A False", "B True"], Heard);
    }

    [Fact]
    public void A_slider_follows_the_pointer_within_its_limits_and_reports_only_changes()
    {
        var track = Root.Add(Box(400f, 50f));
        var handle = track.Add(Box(50f, 50f));
        var slider = track.SceneObject.Add(new Slider { Handle = handle.SceneObject.Rect });
        slider.Changed.Add(value => Heard.Add($"{value}"));

        (slider.Min, slider.Max, slider.Value) = (10f, 90f, 10f);
        // The track runs from -200 to +200, so +100 is three quarters along: 10 + 0.75 × 80 = 70.
        // The end of the drag lies past the track and stops at 90, with the handle centred on the
        // track's end.
        Host.Drag(Middle + new Vector2(100f, 0f), Middle + new Vector2(500f, 300f));

        Assert.Equal(["10", "70", "90"], Heard);
        Assert.Equal(Middle + new Vector2(200f, 0f), Host.CenterOf(handle));
    }

    [Fact]
    public void A_dropdown_lists_its_options_above_everything_and_closes_on_a_choice_or_a_click_outside()
    {
        var box = Root.Add(Box(300f, 80f).Named("Fruit").At(Anchor.Bottom, y: 60f));
        var dropdown = box.SceneObject.Add(new Dropdown(box.Add(Label.Create("", new TextStyle()))));
        dropdown.AddOptions("Apple", "Pear", "Plum");
        dropdown.Changed.Add(index => Heard.Add($"{index}"));
        // This button on a much higher canvas covers all but the lowest strip, where the
        // dropdown's box stays reachable. The list must open above it for Plum to be clickable.
        AddCanvas(900).Add(NewButton("Other").Stretch(bottom: 110f));

        Host.Click("Fruit");
        Host.Click("Plum");
        Host.Click("Fruit");
        // The click closes the list but does not reach the button underneath, or Heard would also
        // hold Other.
        Host.Click(Middle);

        Assert.Equal(["2"], Heard);
        Assert.Equal(["Plum"], Host.VisibleTexts());
    }
}
