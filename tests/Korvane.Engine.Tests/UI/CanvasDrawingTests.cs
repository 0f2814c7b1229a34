/*
 * Renders canvases in the host and reads single pixels back, or measures what a frame allocates.
 * The constructor stretches a black box over the root canvas before a test adds anything, so an
 * uncovered pixel reads as black. Points are given relative to Middle, where boxes sit by default,
 * with y pointing up.
 */
namespace Korvane.Engine.Tests;

public sealed class CanvasDrawingTests : UiTest
{
    public CanvasDrawingTests() => Root.Add(Box(0f, 0f, Color.Black).Stretch());

    [Fact]
    public void A_quarter_fill_uncovers_only_the_left_quarter()
    {
        // The box reaches 100 to either side of the middle, so a quarter of its width ends at -50:
        // the point at -60 is filled and the one at -40 is not.
        Root.Add(Box(200f, 200f, Color.Red)).FillAmount = 0.25f;

        Assert.Equal(Color.Red, Host.ColorAt(Middle - new Vector2(60f, 0f)));
        Assert.Equal(Color.Black, Host.ColorAt(Middle - new Vector2(40f, 0f)));
    }

    [Fact]
    public void A_mask_and_a_group_reach_their_descendants_and_no_further()
    {
        var window = Root.SceneObject.AddUiChild("Window").Sized(100f, 100f);
        window.Add(new Mask());
        window.Add(new Group { Opacity = 0.5f });
        // The red box is far larger than the window, whose right edge is at +50, so only the mask
        // can keep the point at +100 black. Half opacity over black gives a red of 0.5.
        window.AddChild(Box(900f, 900f, Color.Red));
        Root.Add(Box(50f, 50f, Color.Blue).At(Anchor.Center, 300f));

        Assert.Equal(0.5f, Host.ColorAt(Middle).R, 0.01f);
        Assert.Equal(Color.Black, Host.ColorAt(Middle + new Vector2(100f, 0f)));
        Assert.Equal(Color.Blue, Host.ColorAt(Middle + new Vector2(300f, 0f)));
    }

    [Fact]
    public void A_button_brightens_sinks_and_greys_along_with_its_icon()
    {
        var button = Root.Add(NewButton("Buy", Color.Blue).With(Image.Create("Coin", Content.Sprite("ui/coin")).Sized(60f, 60f)));
        // The button ends 50 above the middle and the icon 30, so this point shows the bare button
        // just inside its edge. It turns black as soon as a press draws that edge in by a few
        // units.
        var topEdge = Middle + new Vector2(60f, 47f);

        Host.Engine.Pointer.Move(Middle);
        Host.Run(0.2f);
        Assert.InRange(Host.ColorAt(topEdge).R, 0.05f, 0.3f);

        Host.Engine.Pointer.Press(Middle);
        Host.Step();
        Assert.Equal(Color.Black, Host.ColorAt(topEdge));

        button.IsInteractable = false;
        Host.Run(0.2f);
        // Blue has no red in it, so nearly equal red and blue mean grey. Middle lies on the icon,
        // which has to follow its button.
        Assert.All([Host.ColorAt(topEdge), Host.ColorAt(Middle)], color => Assert.Equal(color.R, color.B, 0.08f));
    }

    [Fact]
    public void A_steady_frame_with_a_counting_label_allocates_nothing()
    {
        var label = Label.Create("", new TextStyle());
        label.FitsWidth = true;
        var scroll = Root.Add(ScrollView.Create("List").Sized(400f, 400f));
        scroll.Content.SceneObject.Add(new LineLayout(Axis.Vertical) { FitsHeight = true }).With(label, NewButton("Go"));
        Host.Engine.Pointer.Press(Middle);
        using var picture = Host.Capture(108);

        // The first round takes the one-time allocations, so the second measures only the steady
        // state. It starts again from 0, which makes every SetNumber a real change of text.
        Count();
        var before = GC.GetAllocatedBytesForCurrentThread();
        Count();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Read after the measurement, because getting the text may itself allocate.
        Assert.Equal("19", label.Text);

        void Count()
        {
            for (var i = 0; i < 20; i++)
            {
                label.SetNumber(i);
                Host.Step();
                picture.Redraw();
            }
        }
    }
}
