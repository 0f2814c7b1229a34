/*
 * Checks small animated widgets one at a time in a bare headless host, without a game. Start puts
 * a widget on its piece, loads the piece as the scene and steps once, so the widget is running
 * when a test gets it. From there a test lets set amounts of time pass and reads the text, size,
 * scale or colour.
 */
using Tarvo.Screens;

namespace Tarvo.Tests;

public sealed class AnimationTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    [Fact]
    public void A_count_waits_out_its_delay_unless_that_is_lifted_and_holds_when_stopped()
    {
        var label = Ui.Label("", Theme.Body);
        var digits = Start(label, new DigitTextUIElementAnimation(delay: 1f, format: "{0}"));
        digits.Run(25, 75);
        // The times add up: 25 still stands 0.9 s in, within the delay of 1 s, and at 1.6 s the
        // count has arrived at 75.
        Assert.Equal(["25", "25", "75"], [After(0f), After(0.9f), After(0.7f)]);

        digits.SetDelay(0f);
        digits.Run(0, -3);
        Assert.Equal(["-1", "-3"], [After(0.25f), After(0.3f)]);

        // Reset brings the delay back: without it the count would be under way at 0.9 s. Stopping
        // inside the delay leaves the 5 for good.
        digits.Reset();
        digits.Run(5, 9);
        _host.Run(0.9f);
        digits.Stop();
        Assert.Equal("5", After(2f));

        string After(float seconds)
        {
            _host.Run(seconds);
            return label.Text;
        }
    }

    /// <summary>
    /// The width runs from 30 to 200, so 0.5 gives 30 + 0.5 * 170 = 115. Values outside 0 to 1 are
    /// held at the ends: 2 gives 200 and -1 gives 30.
    /// </summary>
    [Theory]
    [InlineData(2f, 200f)]
    [InlineData(0.5f, 115f)]
    [InlineData(-1f, 30f)]
    public void A_filler_keeps_between_its_least_share_and_its_full_width(float value, float width)
    {
        var filler = Start(Ui.Pill().Sized(200f, 40f), new UIImageFiller());
        filler.OnValueChanged(value);
        _host.Step();
        Assert.Equal(width, filler.SceneObject.Rect.Size.X, 0.01f);
        Assert.Equal(40f, filler.SceneObject.Rect.Size.Y);
    }

    [Fact]
    public void A_star_grows_fades_and_comes_back_at_a_new_tilt()
    {
        var star = Ui.Icon("star");
        Start(star, new UIStarsAnimation());
        // The star's round ends between 1.4 s, when it is full-sized and nearly faded, and 1.6 s,
        // when it is small and opaque again.
        _host.Run(1.4f);
        var tilt = star.Transform.LocalRotation;
        Assert.True(star.Transform.LocalScale.X == 1f && star.Color.A < 0.1f);

        _host.Run(0.2f);
        Assert.True(star.Transform.LocalScale.X < 0.3f && star.Color.A == 1f);
        Assert.NotEqual(tilt, star.Transform.LocalRotation);
    }

    [Fact]
    public void A_tab_that_is_deselected_while_it_grows_shrinks_back()
    {
        var leaf = Start(Ui.Pill(), new UIButtonLeaf());
        leaf.Select();
        _host.Run(0.2f);
        Assert.True(leaf.IsSelected && leaf.Transform.LocalScale.X > 1.2f);

        leaf.Deselect();
        // The scale has to come back to exactly one, even though the growth was cut short.
        _host.Run(0.6f);
        Assert.Equal((false, Vector3.One), (leaf.IsSelected, leaf.Transform.LocalScale));
    }

    public void Dispose() => _host.Dispose();

    private T Start<T>(Component piece, T widget)
        where T : Component
    {
        // The widget joins its piece before the scene is loaded, so it starts together with the
        // piece it animates.
        piece.SceneObject.Add(widget);
        _host.Load(scene => scene.Add(piece.SceneObject));
        _host.Step();
        return widget;
    }
}
