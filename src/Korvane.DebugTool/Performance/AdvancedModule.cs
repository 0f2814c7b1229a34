/*
 * Splits system facts by how often they change: Fill writes the fixed ones once, while Refresh
 * rewrites the labels that Fill kept in fields. Fill must therefore run before the first Refresh.
 */
using System.Runtime.InteropServices;
using static System.FormattableString;

namespace Korvane.DebugTool;

/// <summary>Facts about the build and the machine, and in full about what the engine is running.</summary>
internal sealed class AdvancedModule() : PerfModule("System", Color.Hex("#c79bff"), detailLines: 4)
{
    private const double Gigabyte = 1024d * 1024d * 1024d;

    private Label _target = null!;
    private Label _routines = null!;
    private Label _tweens = null!;

    /// <summary>
    /// Matches the four lines that Fill adds to the extra part, 4 × 34 = 136 units. A line added
    /// there needs this number raised, as one in the details needs detailLines raised.
    /// </summary>
    private protected override float ExtraHeight => 4f * LineHeight;

    private protected override void Fill(SceneObject details, SceneObject extra)
    {
        AddLine(details, "OS", RuntimeInformation.OSDescription);
        AddLine(details, "Runtime", RuntimeInformation.FrameworkDescription);
        AddLine(details, "Processor", Invariant($"{Environment.ProcessorCount} cores, {RuntimeInformation.ProcessArchitecture}"));
        // This is the memory available to the garbage collector, which a container limit can make
        // smaller than the machine's.
        AddLine(details, "Memory", Invariant($"{GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / Gigabyte:F1} GB"));
        AddLine(extra, "Screen", Invariant($"{Screen.Width} × {Screen.Height} units"));
        (_target, _routines, _tweens) = (AddLine(extra, "Target rate"), AddLine(extra, "Routines"), AddLine(extra, "Tweens"));
    }

    private protected override string Refresh()
    {
        _target.Text = Invariant($"{App.TargetFrameRate} fps");
        _routines.SetNumber(GameEngine.Current.RoutineCount);
        _tweens.SetNumber(GameEngine.Current.TweenCount);
        return $"{App.Platform.Kind}, v{App.Version}";
    }
}
