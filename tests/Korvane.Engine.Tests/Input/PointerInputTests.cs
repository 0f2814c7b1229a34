/*
 * Tests how PointerInput plays out the changes reported between two frames, and how a loss of
 * focus ends a press.
 */
namespace Korvane.Engine.Tests;

public sealed class PointerInputTests : HostedTest
{
    private PointerInput Pointer => Host.Engine.Pointer;

    [Fact]
    public void A_flick_and_a_tap_within_one_frame_are_played_out_one_change_a_frame()
    {
        Pointer.Press(new Vector2(1f));
        Pointer.Move(new Vector2(2f));
        Pointer.Release(new Vector2(3f));
        Pointer.Press(new Vector2(4f));
        Pointer.Release(new Vector2(4f));
        Pointer.Move(new Vector2(5f));
        Watch(6);
        // The move to 2 is overtaken by the release at 3, which is first shown as held at 3. The
        // tap at 4 does not move, so it needs no held frame.
        AssertTrace("press1 held3 release3 press4 release4 up5");
    }

    [Fact]
    public void Losing_focus_ends_a_drag_without_a_release()
    {
        Pointer.Press(new Vector2(1f));
        Watch(1);
        Host.Engine.SetFocus(false);
        // Focus is back before the next frame, yet the press must still end as cancelled, and the
        // late release only moves the pointer.
        Host.Engine.SetFocus(true);
        Pointer.Release(new Vector2(2f));
        Watch(2);
        AssertTrace("press1 cancel1 up2");
    }

    private void Watch(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            Host.Step();
            var state = Pointer switch
            {
                { WasPressed: true } => "press",
                { WasReleased: true } => "release",
                { WasCancelled: true } => "cancel",
                { IsHeld: true } => "held",
                _ => "up",
            };
            Note($"{state}{Pointer.Position.X}");
        }
    }
}
