/*
 * Checks how the overlay turns marked members of scene components into widgets, and how binders
 * add theirs. Each test launches a scene with the overlay, reads the widgets' descriptions in page
 * order and compares what the widgets wrote or called. The nested components are the material for
 * the scan. Errors left in the log fail a test on disposal, so expected ones are taken out first.
 */
namespace Korvane.DebugTool.Tests;

public sealed class ScannerTests : OverlayTest
{
    [Fact]
    public void Marks_become_buttons_then_sliders_then_toggles_each_by_methods_fields_and_properties()
    {
        var marked = new Marked();
        Launch(scene =>
        {
            scene.Add("Asleep").Add(new Marked()).SceneObject.SetActive(false);
            scene.Add("Awake").Add(marked);
            DebugOverlay.AddTo(scene);
        });

        // Marks of one kind keep declaration order, with the inherited button after the derived
        // ones. The component on the inactive object and the static method add nothing, or there
        // would be more than nine entries.
        Assert.Equal(["Second", "First", "Inherited", "Tilt", "Speed", "Zoom", "Mute", "IsFast", "IsLit"], Descriptions);
        // One fewer than the descriptions: Inherited is the only mark here that sets isOnMain to
        // false.
        Assert.Equal(8, Find<FullView>().WidgetsLen);
        // Defaults from the marks replace the members' own values: Speed goes from 0 to 3 and
        // IsFast from true to false. Zoom is written through its private setter.
        Assert.Equal((3f, 0.5f, false, true), (marked.Speed, marked.Zoom, marked.IsFast, marked.IsLit));

        Click("Second", "Mute");
        // The first entry comes from the toggle reporting its default at creation, the other two
        // from the clicks. Turn is absent because a default of 0 does not move its slider.
        Assert.Equal(["mute False", "second", "mute True"], marked.Calls);
    }

    [Fact]
    public void A_member_that_does_not_fit_its_mark_is_named_once_and_the_scan_goes_on()
    {
        var misfits = new Misfits();
        Launch(misfits);

        const string Prefix = "[Korvane.DebugTool.DebugToolAttributesLoader] Exception in";
        var type = typeof(Misfits).FullName;
        Assert.Same(misfits, Host.Log.Entries[1].Context);
        // Sliders are bound before toggles, and methods before fields, which gives this order.
        // Count is named once although a toggle with a default of true reports twice.
        Assert.Collection(
            TakeErrors(),
            error => Assert.StartsWith($"{Prefix} property: 'Fixed' of '{type}'. ", error),
            error => Assert.StartsWith($"{Prefix} method: 'TakesANumber' of '{type}. ", error),
            error => Assert.StartsWith($"{Prefix} field: 'Count' of '{type}'. ", error));
        // Fixed and Count keep widgets whose values cannot be written; TakesANumber gets none,
        // since its parameter is not a bool.
        Assert.Equal(["Fixed", "Count", "Sound"], Descriptions);
    }

    [Fact]
    public void Binders_register_after_the_scan_and_their_widgets_raise_the_scene_s_own_events()
    {
        var heard = new List<object>();
        var (click, slide, flip) = (new UiEvent(), new UiEvent<float>(), new UiEvent<bool>());
        click.Add(() => heard.Add("click"));
        slide.Add(value => heard.Add(value));
        flip.Add(value => heard.Add(value));
        Launch(scene =>
        {
            DebugOverlay.AddTo(scene, new CommonBinder(
                [new(click, new("Button"), true)],
                [new(flip, new("Toggle", false), true)],
                [new(slide, new("Range", 2, 0, 4), true)]));
            var singles = scene.Add("Singles");
            singles.Add(new ToggleBinder(new(new(), new("Own toggle", false), false)));
            singles.Add(new RangeBinder(new(new(), new("Own range", 0, 0, 1), false)));
            singles.Add(new ButtonBinder(new(new(), new("Own button"), false)));
            singles.Add(new MarkedBase());
        });
        Click("Button", "Toggle");

        Assert.Equal(["Inherited", "Button", "Range", "Toggle", "Own toggle", "Own range", "Own button"], Descriptions);
        // The slider's default of 2 and the toggle's false are heard at creation, then the two
        // clicks.
        Assert.Equal([2f, false, "click", true], heard);
    }

    private class MarkedBase : Component
    {
        public List<string> Calls { get; } = [];

        [DTButton("", isOnMain: false)]
        protected void Inherited() => Calls.Add("inherited");
    }

    private sealed class Marked : MarkedBase
    {
        [DTRange("", 3f, 1f, 5f, isOnMain: true)]
        public float Speed = 0f;

        [DTToggle]
        internal bool IsFast = true;

        [DTToggle("", defaultValue: true, isOnMain: true)]
        public bool IsLit { get; set; }

        [DTRange("", 0.5f, 0f, 1f, isOnMain: true)]
        public float Zoom { get; private set; }

        [DTButton]
        public static void Static()
        {
        }

        [DTToggle]
        public void Mute(bool isOn) => Calls.Add($"mute {isOn}");

        [DTRange("Tilt", 0f, 0f, 1f, isOnMain: true)]
        public void Turn(float angle) => Calls.Add($"turn {angle}");

        [DTButton]
        private void Second() => Calls.Add("second");

        [DTButton]
        private void First() => Calls.Add("first");
    }

    private sealed class Misfits : Component
    {
        [DTToggle("", defaultValue: true, isOnMain: true)]
        public int Count = 0;

        [DTRange("", 0.5f, 0f, 1f, isOnMain: true)]
        public float Fixed => Count;

        [DTToggle]
        public bool Sound { get; set; }

        [DTToggle]
        public void TakesANumber(int count) => Count = count;
    }
}
