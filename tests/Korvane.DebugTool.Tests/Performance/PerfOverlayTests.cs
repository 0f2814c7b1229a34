/*
 * Checks the performance overlay through its stored choices and the texts on screen. The store
 * outlives a launch, so a test can launch twice to see choices return, or fill the store first as
 * LaunchEnabled does. Stored lists the settings in the order of Keys, and the expected numbers
 * follow that order.
 */
namespace Korvane.DebugTool.Tests;

public sealed class PerfOverlayTests : OverlayTest
{
    private static readonly string[] Keys = ["back", "enable", "fps", "ram", "audio", "advance", "module_pos", "advance_pos"];

    /// <summary>
    /// A key that was never written reads as -1.
    /// </summary>
    private int[] Stored => [.. Keys.Select(key => Store.GetInt($"DT_{key}_prefs", -1))];

    [Fact]
    public void Choices_apply_at_once_and_come_back_at_the_next_launch()
    {
        Launch();
        Assert.Equal([1, 0, 0, 0, 0, 0, 0, 3], Stored);
        Assert.Empty(Host.VisibleTexts());

        OpenPage();
        Click("Performance", "Show the graphs", "Background");
        // Each dropdown is opened by its name and an option picked: TEXT is stored as 1, BASIC as
        // 2, OFF as 4 and BACKGROUND as 3.
        Click("Frame rate", "TEXT", "Memory", "BASIC", "Audio", "OFF", "System", "BACKGROUND");
        Click("System position", "TOP_LEFT", "Graphs position", "BOTTOM_LEFT", "Close tools");
        AssertChoices();

        Launch();
        AssertChoices();
        OpenPage();
        Click("Performance");
        Assert.Equal([1, 2, 4, 3, 3, 1], SceneSet.Current.FindAll<Dropdown>().Select(dropdown => dropdown.Value));

        void AssertChoices()
        {
            Assert.Equal([0, 1, 1, 2, 4, 3, 3, 1], Stored);
            // Texts that begin with a digit are the changing figures, so only the captions are
            // compared.
            Assert.Equal(
                ["Frame rate", "Average", "Best", "Worst", "Memory"],
                Host.VisibleTexts().Where(text => !char.IsDigit(text[0])));
            Assert.Null(SceneSet.Current.Find<Graph>());
            Assert.True(Host.CenterOf(Find<FpsModule>()) is { X: < 540f, Y: < 960f });
        }
    }

    [Fact]
    public void The_figures_are_those_of_the_frames_that_ran()
    {
        LaunchEnabled();
        Host.Step(120, frameTime: 0.02f);
        Host.Step(frameTime: 0.26f);
        // The 121 frames take 120 × 0.02 + 0.26 = 2.66 seconds, which gives 45 frames a second and
        // 22.0 ms on average; the best frame took 20 ms and the worst 260. Other texts may be
        // visible too.
        Assert.Empty(new[] { "45 fps", "22.0 ms", "20.0 ms", "260.0 ms", "No audio" }.Except(Host.VisibleTexts()));
    }

    [Fact]
    public void Modules_that_share_a_corner_do_not_overlap_and_take_the_pointer_only_when_free()
    {
        LaunchEnabled();
        var (audio, system) = (Find<AudioModule>(), Find<AdvancedModule>());
        var before = Host.CenterOf(system);
        // Centres at least half the summed heights apart mean that the two do not overlap.
        Assert.True(Host.CenterOf(audio).Y - before.Y >= (audio.Height + system.Height) / 2f);
        Assert.Null(UiInput.Current.HitAt(before));

        Find<PerfOverlayBridge>().OnAdvancePosChanged((int)ModulePosition.Free);
        Drag(before, new Vector2(-200f, -5000f));
        Assert.Equal(before.X - 200f, Host.CenterOf(system).X, 0.01f);
        // The drag goes 5000 down, far past the edge, and the module must stop at the bottom with
        // its full height on screen.
        Assert.InRange(Host.CenterOf(system).Y, system.Height / 2f, system.Height);
    }

    [Fact]
    public void Stored_numbers_that_mean_nothing_leave_the_defaults()
    {
        Store.SetInt("DT_fps_prefs", -2);
        Store.SetInt("DT_module_pos_prefs", 17);
        LaunchEnabled();
        // The -2 and the 17 both give way to 0.
        Assert.Equal([1, 1, 0, 0, 0, 0, 0, 0], Stored);
    }

    [Fact]
    public void Without_the_bridge_there_is_no_tab_and_nothing_is_stored()
    {
        Launch(scene => DebugOverlay.AddTo(scene, usePerfOverlay: false));
        OpenPage();
        Assert.False(Host.CanClick("Performance"));
        Assert.All(Stored, value => Assert.Equal(-1, value));
    }

    private void LaunchEnabled()
    {
        Store.SetInt("DT_back_prefs", 1);
        Store.SetInt("DT_enable_prefs", 1);
        Launch();
    }
}
