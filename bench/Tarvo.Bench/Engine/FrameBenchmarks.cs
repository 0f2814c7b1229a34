/*
 * Builds and warms the scene outside the timing; the second benchmark does the first one's step
 * and then draws, so the difference is the drawing.
 */
using BenchmarkDotNet.Attributes;

namespace Tarvo.Bench;

/// <summary>One frame of <see cref="BusyScene"/>.</summary>
public class FrameBenchmarks
{
    private BusyScene _scene = null!;

    [GlobalSetup]
    public void SetUp() => _scene = new BusyScene();

    [GlobalCleanup]
    public void CleanUp() => _scene.Dispose();

    [Benchmark]
    public void Step() => _scene.Step();

    [Benchmark]
    public void StepAndDrawOnRaster()
    {
        _scene.Step();
        _scene.Draw();
    }
}
