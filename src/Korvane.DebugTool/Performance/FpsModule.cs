/*
 * Measures on every update but writes text only when the base class calls Refresh, so the graph
 * keeps frames that the figures skip over. The graph's samples are the sole store, and all figures
 * come from them.
 */
using static System.FormattableString;

namespace Korvane.DebugTool;

/// <summary>The frame rate, and the time that each of the latest frames took.</summary>
internal sealed class FpsModule() : PerfModule("Frame rate", Color.Hex("#5fd38d"), detailLines: 3)
{
    private readonly Graph _milliseconds = new(leastCeiling: 1000f / 30f);
    private Label _average = null!;
    private Label _best = null!;
    private Label _worst = null!;

    protected override void OnUpdate() => _milliseconds.Record(Time.Delta * 1000f);

    private protected override void Fill(SceneObject details, SceneObject extra)
    {
        (_average, _best, _worst) = (AddLine(details, "Average"), AddLine(details, "Best"), AddLine(details, "Worst"));
        _milliseconds.AddTo(extra, Color);
    }

    private protected override string Refresh()
    {
        var frames = _milliseconds.Samples;
        // Average throws on an empty list, and an average of zero would break the division below.
        if (frames.Count == 0 || frames.Average() is not (> 0f and var average))
        {
            return "";
        }

        _average.Text = Invariant($"{average:F1} ms");
        _best.Text = Invariant($"{frames.Min():F1} ms");
        _worst.Text = Invariant($"{frames.Max():F1} ms");
        // Derived from the mean time, not the mean of rates: frames of 10 and 30 ms give 50 fps.
        return Invariant($"{1000f / average:F0} fps");
    }
}
