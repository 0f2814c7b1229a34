/*
 * Checks the static DebugTool calls that register widgets, and the wipe of stored data. Most tests
 * launch the overlay, create a widget and compare what its callback heard with what its labels
 * show.
 */
namespace Korvane.DebugTool.Tests;

public sealed class DebugToolTests : OverlayTest
{
    [Fact]
    public void Without_a_living_tool_each_request_warns_and_is_dropped()
    {
        Launch(scene => scene.Add("Early").Add(new Buttons(2)));
        Host.Load(scene => DebugOverlay.AddTo(scene), "Overlay");
        Settle();
        Assert.Empty(Descriptions);

        Find<DebugTool>().SceneObject.Destroy();
        DebugTool.CreateToggle(_ => { }, "Late", defaultValue: false, isOnMain: true);
        // Two buttons requested before the overlay existed and one toggle after it was destroyed
        // make three warnings. Loading the overlay later does not bring the buttons back.
        Assert.Equal(Enumerable.Repeat("[DebugTool] Not initialized", 3), Host.Log.Warnings);
    }

    [Fact]
    public void A_second_tool_gives_way_to_the_first()
    {
        DebugTool? first = null;
        Launch(scene =>
        {
            scene.Add("Probe").Add(new Buttons(1));
            first = DebugOverlay.AddTo(scene);
            DebugOverlay.AddTo(scene);
        });

        Assert.Equal(["[Korvane.DebugTool.DebugTool] Debug tool already exist! This one will be destroyed"], TakeErrors());
        Assert.Same(first, Assert.Single(SceneSet.Current.FindAll<DebugTool>()));
        Assert.True(Host.CanClick("1"));
    }

    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 1)]
    public void A_toggle_always_reports_its_default(bool defaultValue, int times)
    {
        Launch();
        var heard = new List<bool>();
        DebugTool.CreateToggle(heard.Add, "Toggle", defaultValue, isOnMain: true);
        Assert.Equal(Enumerable.Repeat(defaultValue, times), heard);
    }

    [Theory]
    [InlineData(0f, 0f, new float[0], "0.00 0.00 90.00")]
    [InlineData(42.123f, 0f, new[] { 42.123f }, "42.12 0.00 90.00")]
    [InlineData(5f, 5f, new[] { 5f }, "0.00 5.00 90.00")]
    public void A_slider_reports_and_shows_a_default_that_moves_it_after_its_limits(
        float defaultValue, float min, float[] reported, string texts)
    {
        Launch();
        var heard = new List<float>();
        DebugTool.CreateRange(heard.Add, "Range", defaultValue, min, 90f, isOnMain: true);
        var widget = Find<RangeWidget>();
        // A default of 0 leaves a slider from 0 to 90 where it is, so nothing is heard. With a
        // minimum of 5, the default of 5 is heard once but the value label stays at 0.00.
        Assert.Equal(reported, heard);
        Assert.Equal(texts, $"{widget.ValueText.Text} {widget.MinText.Text} {widget.MaxText.Text}");
    }

    [Fact]
    public void A_moved_slider_reports_before_its_value_label_is_written()
    {
        Launch();
        RangeWidget? widget = null;
        var seen = new List<string>();
        // The callback reads a widget that is found only after this call; the default of 0 reports
        // nothing, so it does not run too early.
        DebugTool.CreateRange(_ => seen.Add(widget!.ValueText.Text), "Range", 0f, 0f, 90f, isOnMain: true);
        widget = Find<RangeWidget>();

        widget.SceneObject.Get<Slider>().Value = 42.123f;

        Assert.Equal(["0.00"], seen);
        Assert.Equal("42.12", widget.ValueText.Text);
    }

    [Fact]
    public void The_data_wipe_empties_the_store_keeps_it_empty_and_quits()
    {
        Launch();
        Prefs.SetInt("level", 3);

        WipeAllDataAndQuit.Execute();
        // Quitting is only requested, so code goes on running, and what it writes after the wipe
        // must not reach the store.
        Prefs.SetInt("level", 4);
        Prefs.SetString("name", "late");

        Assert.Empty(Store.Values);
        Assert.True(Host.Engine.IsQuitRequested);
    }
}
