/*
 * Pins down the order in which the engine calls components, and what creation, activity,
 * destruction and errors do to that order. Probes note the steps they reach, and the tests compare
 * the notes as one line of text. Some tests run a frame through Engine.RunFrame with a draw
 * callback, to see what has happened by the time of drawing; others use Host.Step for whole
 * frames.
 */
namespace Korvane.Engine.Tests;

public sealed class LifecycleTests : HostedTest
{
    [Fact]
    public void A_frame_runs_its_phases_in_order()
    {
        // Create and enable come out of Add itself, before the frame. The routine also runs to its
        // first wait at once, so its first note falls in the frame, between update and tween.
        var probe = Host.Add(new StepProbe(Note));
        probe.StartRoutine(Steps());
        Live().Transform.TweenScale(2f, 0f).OnComplete(() => Note("tween"));
        MainThread.Current.Post(() => Note("posted"));
        Host.Engine.RunFrame(0.02f, draw: () => Note("draw"));
        AssertTrace("create enable posted start physics update routine tween late draw end disable ended destroy");

        IEnumerator<Wait> Steps()
        {
            yield return Wait.NextFrame;
            Note("routine");
            yield return Wait.EndOfFrame;
            Note("end");
            // Destroy disables the probe inside the call, so "disable" comes before "ended", while
            // "destroy" waits until the routine has given control back.
            probe.SceneObject.Destroy();
            Note("ended");
        }
    }

    [Fact]
    public void Frame_time_is_clamped_and_the_other_clocks_are_not()
    {
        var began = Time.UtcNow;
        // Three frames of 2 seconds: each adds a third of a second to game time, making 1, and the
        // full 2 to real time, making 6.
        Host.Step(3, frameTime: 2f);
        Assert.Equal((1f / 3f, 1f, 6f), (Time.Delta, Time.Now, Time.Real));

        Host.Load(_ => { });
        // Moving the calendar clock by hand leaves real time alone: real time is 6 + 0.25, the
        // calendar 6 + 100 + 0.25.
        Host.Clock.UtcNow += TimeSpan.FromSeconds(100);
        Host.Step(1, 0.25f);
        Assert.Equal((0.25f, 6.25f, 106.25), (Time.SinceSceneLoad, Time.Real, (Time.UtcNow - began).TotalSeconds));
    }

    [Fact]
    public void An_error_ends_only_the_callback_it_happened_in()
    {
        // Two frames give two failed updates, and the posted action fails once, which makes three
        // logged errors. The second probe still updates in both frames.
        Host.Add(StepProbe.On("update", Throw));
        Host.Add(Tracing("next", "update"));
        MainThread.Current.Post(Throw);
        Host.Step(2);
        AssertThrowsLogged(3);
        AssertTrace("next.update next.update");
    }

    [Fact]
    public void An_instance_is_created_inside_the_call_and_started_before_the_frame_is_drawn()
    {
        // The copy is made in the late phase, after updates have run, so it starts in this frame
        // but has no update in it.
        var template = new Template<StepProbe>(() => new SceneObject("Copy").Add(Tracing("copy", "create", "start", "update")));
        Host.Add(StepProbe.On("late", () =>
        {
            template.Instantiate();
            Note("made");
        }));
        Host.Engine.RunFrame(0.01f, draw: () => Note("draw"));
        AssertTrace("copy.create made copy.start draw");
    }

    [Fact]
    public void Activity_reaches_descendants_and_creation_waits_for_it()
    {
        var root = Live();
        root.SetActive(false);
        root.AddChild("Child").Add(Tracing("child", "create", "enable", "start", "update", "disable"));
        Host.Step();
        AssertTrace("");

        // The second round shows what happens once in a life: create and start are missing from
        // it, while enable, update and disable come again.
        for (var i = 0; i < 2; i++)
        {
            root.SetActive(true);
            Host.Step();
            root.SetActive(false);
            Host.Step();
        }

        AssertTrace("child.create child.enable child.start child.update child.disable child.enable child.update child.disable");
    }

    [Fact]
    public void A_destroyed_object_stops_at_once_and_stays_a_child_until_the_frame_ends()
    {
        var parent = Live();
        var doomed = parent.AddChild("Doomed");
        // The parent's update destroys the child before the turn of the probe below it, so that
        // probe notes neither update nor late.
        parent.Add(StepProbe.On("update", doomed.Destroy));
        var below = doomed.AddChild("Below").Add(Tracing("below", "update", "late", "destroy"));
        Host.Engine.RunFrame(0.01f, draw: () => Note($"{below.IsDestroyed}/{parent.Transform.Children.Count}"));
        AssertTrace("True/1 below.destroy");
        Assert.Empty(parent.Transform.Children);
    }

    [Fact]
    public void Changing_parent_neither_escapes_destruction_nor_survives_under_it()
    {
        var (doomed, safe) = (Live(), Live());
        var leaver = doomed.AddChild("Leaver").Add(Tracing("leaver", "destroy"));
        var joiner = safe.AddChild("Joiner");
        doomed.Destroy();
        // Both moves come after Destroy but before the frame that carries it out. The leaver is
        // still destroyed under its new parent, and the joiner shares the fate of the one it moved
        // to.
        safe.AddChild(leaver.SceneObject);
        doomed.AddChild(joiner);
        Host.Step();
        AssertTrace("leaver.destroy");
        Assert.Empty(safe.Transform.Children);
        Assert.True(joiner.IsDestroyed);
    }

    [Fact]
    public void Focus_notices_come_after_start_and_only_on_a_change()
    {
        Host.Add(Tracing("a", "start", "blur", "focus", "quit"));
        // The host begins with focus, so the first true is no change, nor is the second false. No
        // frame runs here, so the probe's start has to come from these calls, ahead of the first
        // notice.
        Array.ForEach([true, false, false, true], Host.Engine.SetFocus);
        Host.Engine.Quit();
        Host.Engine.Quit();
        AssertTrace("a.start a.blur a.focus a.quit");
    }
}
