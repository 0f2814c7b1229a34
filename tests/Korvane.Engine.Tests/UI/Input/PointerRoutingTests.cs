/*
 * Checks which control receives the pointer and when a press counts as a click, a drag or nothing.
 * Buttons from NewButton write their name to Heard, so an empty list means that no click got
 * through. The scrolling tests share AddList, whose ten items overflow the view in the chosen
 * direction.
 */
namespace Korvane.Engine.Tests;

public sealed class PointerRoutingTests : UiTest
{
    [Fact]
    public void A_click_goes_to_the_topmost_canvas_and_there_to_what_is_drawn_last()
    {
        var upper = AddCanvas(5);
        upper.Add(NewButton("Earlier"));
        upper.Add(NewButton("Later"));
        // This box is drawn over both buttons but does not block input, so the click passes
        // through it to Later.
        upper.Add(Box(500f, 500f));
        AddCanvas(1).Add(NewButton("Lower"));

        Host.Click("Later");

        Assert.Equal(["Later"], Heard);
        Assert.Equal("Later", Assert.Single(Host.ReachableButtons()).Name);
        Assert.Contains("covered by 'Later'", Assert.Throws<InvalidOperationException>(() => Host.Click("Lower")).Message);
    }

    [Fact]
    public void Only_controls_and_blocking_panels_of_screen_canvases_are_over_the_game()
    {
        // The world canvas puts its button at the same coordinates as the click, so a hit test
        // that ignored the kind of canvas would find it.
        var world = Canvas.InWorld("World").With(NewButton("Hud").At(Anchor.Center, Middle.X, Middle.Y));
        Host.Engine.Scenes.Active.Add(world.SceneObject);
        Root.Add(Label.Create("Hint", new TextStyle()).Stretch());
        var panel = Root.Add(Box(0f, 0f).Stretch());
        Host.Click(Middle);
        Assert.False(UiInput.Current.IsPointerOverUi);
        Assert.Empty(Heard);

        panel.BlocksInput = true;
        Host.Click(new Vector2(-50f, 900f));
        Assert.True(UiInput.Current.IsPointerOverUi);
    }

    [Theory]
    [InlineData("leave")]
    [InlineData("lose focus")]
    [InlineData("disable")]
    [InlineData("cover")]
    [InlineData("destroy")]
    public void A_press_is_no_click_when_something_comes_between(string what)
    {
        var button = Root.Add(NewButton("Buy"));
        Host.Engine.Pointer.Press(Middle);
        // The press has to be handled in a frame of its own before something intervenes.
        Host.Step();

        // There is no case for leave: it differs only in the release below, which happens away
        // from the button. The other cases release at Middle, so only the change made here can
        // prevent the click.
        switch (what)
        {
            case "lose focus": Host.Engine.SetFocus(false); break;
            case "disable": button.IsInteractable = false; break;
            case "cover": AddCanvas(1).Add(NewButton("Other")); break;
            case "destroy": button.SceneObject.Destroy(); break;
        }

        Host.Engine.Pointer.Release(what == "leave" ? Vector2.One : Middle);
        Host.Step(3);

        Assert.Empty(Heard);
        Assert.Empty(Host.Log.Errors);
    }

    [Fact]
    public void A_drag_from_a_button_scrolls_instead_of_clicking_and_glides_no_further_than_the_end()
    {
        var scroll = AddList();
        var start = Host.CenterOf(Host.FindControl("Item 1"));

        Host.Drag(start, start + new Vector2(0f, 140f));
        var released = scroll.VerticalPosition;
        Host.Run(0.1f);
        // Position 1 is the top and 0 the end. Ten items of 100 in a view of 300 leave 700 to
        // scroll, so dragging by 140 reaches 0.8 at the lowest, and the list must still be moving
        // 0.1 s later.
        Assert.InRange(released, scroll.VerticalPosition + 0.01f, 0.8f);
        Host.Run(3f);

        Assert.Equal(0f, scroll.VerticalPosition);
        Assert.False(Host.CanClick("Item 0"));
        Host.Click("Item 9");
        Assert.Equal(["Item 9"], Heard);
    }

    [Theory]
    [InlineData(Axis.Vertical, 0.8f)]
    [InlineData(Axis.Horizontal, 0.082f)]
    public void The_wheel_scrolls_onward_and_a_set_position_shows_the_far_end(Axis axis, float afterOneNotch)
    {
        var scroll = AddList(axis);
        Host.Engine.Pointer.Move(Middle);
        Host.Engine.Pointer.TurnWheel(-1f);
        Host.Step();
        // One notch moves the content by 140. Vertically that is 140 / 700 = 0.2 down from 1;
        // horizontally the items are 200 wide, so it is 140 / 1700 = 0.082 up from 0.
        Assert.Equal(afterOneNotch, axis == Axis.Vertical ? scroll.VerticalPosition : scroll.HorizontalPosition, 0.001f);

        (scroll.VerticalPosition, scroll.HorizontalPosition) = (0f, 1f);

        Assert.True(Host.CanClick("Item 9"));
    }

    private ScrollView AddList(Axis axis = Axis.Vertical)
    {
        var scroll = Root.Add(ScrollView.Create("List", axis).Sized(300f, 300f));
        var isRow = axis == Axis.Horizontal;
        // The content grows only along the line of items; that overflow is what there is to
        // scroll.
        var layout = scroll.Content.SceneObject.Add(new LineLayout(axis) { FitsWidth = isRow, FitsHeight = !isRow });
        layout.With([.. Enumerable.Range(0, 10).Select(index => NewButton($"Item {index}"))]);
        return scroll;
    }
}
