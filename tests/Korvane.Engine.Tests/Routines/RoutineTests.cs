/*
 * Checks when routines and awaited tasks resume, and what ends them. Waiting writes down the frame
 * number at its start and after each wait, so a trace such as "0 1" is a list of the frames in
 * which a routine ran. AssertTrace compares what was noted since the previous AssertTrace, which
 * is why later traces in a test don't repeat earlier entries. Starting a routine already runs its
 * first step, before any call to Host.Step.
 */
namespace Korvane.Engine.Tests;

public sealed class RoutineTests : HostedTest
{
    private readonly StepProbe _owner;

    public RoutineTests() => _owner = Host.Add(Tracing("owner"));

    [Fact]
    public void First_steps_run_inside_the_call_and_each_wait_takes_its_frames()
    {
        // The outer routine and the nested one both note frame 0. In frame 1 the nested one ends
        // and the outer goes on in that same frame, hence "1 1". A condition that is already true
        // still costs a frame (2), 0.3 seconds take 18 frames at 60 a second (20), and the last
        // wait holds until frame 25.
        var nested = Wait.For(Waiting(Wait.NextFrame));
        _owner.StartRoutine(Waiting(nested, Wait.Until(() => true), Wait.Seconds(0.3f), Wait.While(() => Time.Frame < 25)));
        AssertTrace("0 0");
        Host.Step(30);
        AssertTrace("1 1 2 20 25");
        Assert.Equal(0, Host.Engine.RoutineCount);
    }

    [Fact]
    public void A_wait_in_real_time_ignores_the_clamp_on_game_time()
    {
        // Two real seconds pass in two frames of 1 second. Game time gains at most a third of a
        // second a frame, so one game second takes three more frames and ends in frame 5.
        _owner.StartRoutine(Waiting(Wait.RealSeconds(2f), Wait.Seconds(1f)));
        Host.Step(6, frameTime: 1f);
        AssertTrace("0 2 5");
    }

    [Fact]
    public void A_routine_outlives_disabling_but_not_deactivation()
    {
        _owner.StartRoutine(Waiting(Wait.NextFrame, Wait.NextFrame));
        _owner.IsEnabled = false;
        Host.Step();
        // Deactivation ends the routine for good: activating again doesn't resume it, so no 2
        // follows in the trace.
        _owner.SceneObject.SetActive(false);
        _owner.SceneObject.SetActive(true);
        Host.Step(2);
        AssertTrace("0 1");
    }

    [Fact]
    public void An_error_ends_only_its_own_routine()
    {
        _owner.StartRoutine(Waiting(Wait.Until(() =>
        {
            Throw();
            return true;
        })));
        _owner.StartRoutine(Waiting(Wait.NextFrame, Wait.NextFrame));
        Host.Step(3);
        AssertThrowsLogged(1);
        AssertTrace("0 0 1 2");
    }

    [Fact]
    public void Awaits_go_straight_on_when_complete_and_otherwise_resume_on_the_main_thread_next_frame()
    {
        var main = Environment.CurrentManagedThreadId;
        MainThread.Forget(Work());
        AssertTrace("0");
        Host.Step(4);
        AssertTrace("1/True/False");
        AssertThrowsLogged(1);

        async Task Work()
        {
            // The task is already complete, so the method runs on inside the call and notes frame
            // 0 before Forget returns.
            await Task.CompletedTask;
            Note($"{Time.Frame}");
            var worker = await Workers.Run(() => Environment.CurrentManagedThreadId);
            Note($"{Time.Frame}/{Environment.CurrentManagedThreadId == main}/{worker == main}");
            // The error travels from the worker through this await into the task given to Forget,
            // where it is logged once.
            await Workers.Run(() =>
            {
                Throw();
                return 0;
            });
        }
    }

    /// <summary>Notes the frame in which each of its steps runs.</summary>
    private IEnumerator<Wait> Waiting(params Wait[] waits)
    {
        Note($"{Time.Frame}");
        foreach (var wait in waits)
        {
            yield return wait;
            Note($"{Time.Frame}");
        }
    }
}
