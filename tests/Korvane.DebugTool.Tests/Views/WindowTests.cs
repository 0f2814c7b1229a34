/*
 * Tests the debug overlay's window by tapping, holding and dragging: its three modes (hidden, bar
 * in view, page open), its four placings and the scrolling of a crowded bar. Each test begins with
 * a Launch, and a second Launch in the same test acts as a restart, because the Store outlives it
 * and the window reads its mode and placing back from there. Results are read from the stored
 * numbers, the current mode and which buttons a click can reach.
 */
using static Korvane.DebugTool.Window;

namespace Korvane.DebugTool.Tests;

public sealed class WindowTests : OverlayTest
{
    /// <summary>
    /// Reads both numbers straight from the store, with -1 for a key that was not written. Mode 0
    /// is the hidden bar, 1 the bar in view, 2 the open page.
    /// </summary>
    private (int Mode, int Placing) Stored => (Store.GetInt("LastScreenMode", -1), Store.GetInt("LastScreenPlace", -1));

    [Fact]
    public void A_tap_slides_the_bar_out_and_in_and_a_long_press_opens_the_page_while_still_held()
    {
        Launch(new Buttons(1));
        Assert.Equal((1, 0), Stored);
        Assert.True(Host.CanClick("1"));

        HoldHandle(0.45f);
        Assert.Equal((0, 0), Stored);
        Assert.False(Host.CanClick("1"));

        // The page has to open while the pointer is down. The later release must not count as a
        // tap too, or the stored mode would not be 2.
        Host.Engine.Pointer.Press(Handle);
        Host.Run(0.7f);
        Assert.True(Host.CanClick("Close tools"));
        Host.Engine.Pointer.Release(Host.Engine.Pointer.Position);
        Settle();
        Assert.Equal((2, 0), Stored);

        // The bar was hidden when the page opened, so closing the page goes back to hidden.
        Click("Close tools");
        Assert.Equal(ScreenMode.Hided, Window.CurrentScreenMode);
        Click("Bar handle");
        Assert.True(Host.CanClick("1"));
    }

    [Fact]
    public void A_press_cut_short_by_losing_focus_is_neither_a_tap_nor_a_long_press()
    {
        Launch();
        Host.Engine.Pointer.Press(Handle);
        Host.Step();
        Host.Engine.SetFocus(false);
        Host.Engine.SetFocus(true);
        // Runs past the time of a long press, so a press that survived the loss of focus would
        // have opened the page.
        Host.Run(1f);
        Assert.Equal(ScreenMode.Minimal, Window.CurrentScreenMode);
    }

    /// <summary>
    /// Each row gives the number stored for the placing, the centre of the only widget, and the
    /// drag that hides the bar. Top and bottom bars hide on a drag toward their edge, left and
    /// right ones on a drag away from it.
    /// </summary>
    [Theory]
    [InlineData("Top", 0, 540, 1856, 0, 30)]
    [InlineData("Bottom", 1, 540, 64, 0, -30)]
    [InlineData("Left", 2, 134, 960, 30, 0)]
    [InlineData("Right", 3, 946, 960, -30, 0)]
    public void Each_placing_survives_a_restart_and_hides_on_a_drag_across_it(
        string placing, int stored, float x, float y, float hideX, float hideY)
    {
        var hiding = new Vector2(hideX, hideY);
        Launch(new Buttons(1));
        OpenPage();
        Click("Placing", placing, "Close tools");
        Assert.Equal((1, stored), Stored);

        var buttons = new Buttons(1);
        Launch(buttons);
        Assert.Equal(new Vector2(x, y), Host.CenterOf(Host.FindControl("1")));
        Assert.Equal(2, Host.ReachableButtons().Count);

        // With the bar in view, neither the opposite drag nor, with x and y swapped, one along the
        // bar may change the mode.
        Drag(Handle, -hiding);
        Drag(Handle, new Vector2(hideY, hideX));
        Assert.Equal(ScreenMode.Minimal, Window.CurrentScreenMode);
        // This drag starts on the widget itself, yet must hide the bar without clicking the
        // widget.
        Drag(new Vector2(x, y), hiding);
        Assert.False(Host.CanClick("1"));
        Drag(Handle, -hiding);
        Assert.True(Host.CanClick("1"));
        Assert.Empty(buttons.Clicked);
    }

    [Fact]
    public void A_page_left_open_comes_back_and_closes_to_the_bar_in_view()
    {
        Launch();
        Click("Bar handle");
        OpenPage();
        // The bar was hidden before the page opened, but that is not carried over a restart, so
        // closing leads to the bar in view.
        Launch();
        Assert.False(Host.CanClick("Bar handle"));
        Click("Close tools");
        Assert.Equal(ScreenMode.Minimal, Window.CurrentScreenMode);
    }

    [Fact]
    public void The_holder_s_toggle_takes_a_widget_off_the_bar_until_the_next_launch()
    {
        var buttons = new Buttons(2);
        Launch(buttons);
        OpenPage();
        // The widget taken off the bar still works on the page, hence the 1 in the clicks.
        Click("Show on bar", "1", "Close tools", "2");
        Assert.False(Host.CanClick("1"));
        Assert.Equal([1, 2], buttons.Clicked);

        Launch(new Buttons(2));
        Assert.True(Host.CanClick("1"));
    }

    [Fact]
    public void A_damaged_save_leaves_a_handle_from_which_the_default_view_can_be_restored()
    {
        Store.SetInt("LastScreenPlace", 9);
        Launch(new Buttons(1));
        Assert.Equal((1, 0), Stored);
        Assert.True(Host.CanClick("1"));

        // A valid placing other than the default, so that restoring visibly changes both numbers.
        Store.SetInt("LastScreenPlace", 3);
        Store.SetInt("LastScreenMode", 7);
        Launch(new Buttons(1));
        Click("Bar handle");
        Assert.Equal(["[Korvane.DebugTool.Window] 7 not defined"], TakeErrors());
        Assert.Equal((7, 3), Stored);

        OpenPage();
        Click("Placing", "Restore the default view");
        Assert.Equal((1, 0), Stored);
        Assert.True(Host.CanClick("1"));
    }

    /// <summary>
    /// The sideways 9 in two rows must not hide the bar, and the drag must not click widget 3,
    /// where it starts.
    /// </summary>
    [Theory]
    [InlineData(ScreenPlacing.Up, 5, -600, 0)]
    [InlineData(ScreenPlacing.Up, 11, -750, 9)]
    [InlineData(ScreenPlacing.Left, 10, 9, 600)]
    public void The_last_widget_of_a_crowded_bar_can_be_reached(ScreenPlacing placing, int count, float dx, float dy)
    {
        Store.SetInt("LastScreenPlace", (int)placing);
        var buttons = new Buttons(count);
        Launch(buttons);
        Drag(Host.CenterOf(Host.FindControl("3")), new Vector2(dx, dy));
        Click($"{count}");
        Assert.Equal([count], buttons.Clicked);
    }

    [Fact]
    public void A_bar_let_go_between_two_stops_moves_to_the_nearer()
    {
        Launch(new Buttons(8));
        Drag(Host.CenterOf(Host.FindControl("3")), new Vector2(-100f, 0f));
        Assert.Equal(0.5f, Find<MainView>().ScrollRect.HorizontalPosition, 0.001f);
    }

    /// <summary>
    /// Two widgets on a vertical bar or five on a horizontal one leave only stop 0, even from
    /// position 1. At 0.75, halfway between 0.5 and 1, the lower stop wins.
    /// </summary>
    [Theory]
    [InlineData(true, 4, 0.75f, 0.5f)]
    [InlineData(true, 4, 0.76f, 1f)]
    [InlineData(true, 2, 1f, 0f)]
    [InlineData(false, 5, 1f, 0f)]
    [InlineData(false, 7, 0.6f, 0.5f)]
    public void The_stops_follow_from_the_number_of_widgets(bool isVertical, int widgets, float position, float stop) =>
        Assert.Equal(stop, ScrollRectSnapping.NearestStop(position, widgets, isVertical));
}
