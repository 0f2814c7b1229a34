using static System.FormattableString;

namespace Korvane.DebugTool;

/// <summary>The memory of the whole process, and the managed heap over the last half minute.</summary>
internal sealed class RamModule() : PerfModule("Memory", Color.Hex("#6cb6ff"), detailLines: 3)
{
    private const float Megabyte = 1024f * 1024f;

    private readonly Graph _heapSizes = new(leastCeiling: 1f);
    private Label _heap = null!;
    private Label _committed = null!;
    private Label _collections = null!;

    private protected override void Fill(SceneObject details, SceneObject extra)
    {
        (_heap, _committed) = (AddLine(details, "Heap in use"), AddLine(details, "Heap committed"));
        _collections = AddLine(details, "Collections");
        _heapSizes.AddTo(extra, Color);
    }

    private protected override string Refresh()
    {
        var heap = GC.GetTotalMemory(forceFullCollection: false) / Megabyte;
        _heapSizes.Record(heap);
        _heap.Text = Invariant($"{heap:F1} MB");

        // The runtime reports this as of the last collection.
        _committed.Text = Invariant($"{MathF.Max(heap, GC.GetGCMemoryInfo().TotalCommittedBytes / Megabyte):F1} MB");
        _collections.SetNumber(GC.CollectionCount(0));
        return Invariant($"{Environment.WorkingSet / Megabyte:F0} MB");
    }
}
