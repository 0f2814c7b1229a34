/*
 * Steps a headless battle on the calling thread while three planners calculate, each started again
 * in the first frame that finds its last task completed. Only a frame's own work is timed, and a
 * sleep then fills the rest of its budget. The exit code is 1 if a single measured frame ran over.
 */
using System.Diagnostics;
using static System.FormattableString;

namespace Tarvo.Bench;

/// <summary>
/// Times the frames of a battle, at their real pace, while three simulating bots calculate their worst case without a pause.
/// </summary>
internal sealed class ThinkingCommand : IBenchCommand
{
    private const int Bots = 3;
    private const int WarmUpFrames = 60;
    private const int Frames = 600;

    private static readonly TimeSpan FrameBudget = TimeSpan.FromSeconds(HeadlessHost.FrameTime);

    public string Name => "thinking";

    public string Summary => "Fails if three simulating bots at work make a frame late";

    public int Run(string[] args)
    {
        using var field = NearlyWonField.Create();
        field.Host.Engine.Workers.IsLockstep = false;
        field.StartMatch();
        var planners = Enumerable.Range(0, Bots).Select(_ => field.AddPlanner()).ToArray();
        var running = new Task?[Bots];
        var frames = new List<TimeSpan>();
        var calculations = 0;
        // Negative numbers are the warm-up, so the loop makes 660 frames; calculations started in
        // the first 60 are counted too.
        for (var frame = -WarmUpFrames; frame < Frames; frame++)
        {
            // Taken before the planners are started, so that what Calculate does before it returns
            // its task counts against the frame.
            var began = Stopwatch.GetTimestamp();
            for (var bot = 0; bot < Bots; bot++)
            {
                if (running[bot] is null or { IsCompletedSuccessfully: true })
                {
                    running[bot] = planners[bot].Calculate();
                    calculations++;
                }
            }

            field.Host.Step();
            frames.Add(Stopwatch.GetElapsedTime(began));
            Thread.Sleep(frames[^1] < FrameBudget ? FrameBudget - frames[^1] : TimeSpan.Zero);
        }

        // Skip has to come before Order: it drops the first 60 frames in time, not the 60
        // shortest.
        var sorted = frames.Skip(WarmUpFrames).Order().ToArray();
        var late = sorted.Count(frame => frame > FrameBudget);
        var (median, longest) = (sorted[Frames / 2].TotalMilliseconds, sorted[^1].TotalMilliseconds);
        Console.WriteLine(Invariant($"{late} of {Frames} frames were late during {calculations} calculations."));
        Console.WriteLine(Invariant($"The median frame took {median:F2} ms and the longest {longest:F2} ms."));
        return late == 0 ? 0 : 1;
    }
}
