/*
 * Plays on one treadmill and counts what it holds after 100, 200 and so on up to 600 loads. Each
 * count is printed, but only the first and the last decide the exit code.
 */
using Tarvo.Tests;

namespace Tarvo.Bench;

/// <summary>Looks for anything that grows from level to level, once every level and screen has been seen.</summary>
internal sealed class LoadsCommand : IBenchCommand
{
    private const int WarmUpLoads = 100;
    private const int Loads = 500;
    private const int LoadsPerLine = 100;
    /// <summary>
    /// 1,024 bytes for each load, 512,000 in all.
    /// </summary>
    private const long BytesAllowed = 1024 * Loads;

    public string Name => "loads";

    public string Summary => $"Fails if memory, subscribers, tweens or routines grow over {Loads} level loads";

    public int Run(string[] args)
    {
        using var treadmill = new LevelTreadmill();
        var counts = new List<LevelTreadmill.Holdings>();
        for (var loads = WarmUpLoads; loads <= WarmUpLoads + Loads; loads += LoadsPerLine)
        {
            treadmill.PlayUntil(loads);
            counts.Add(treadmill.Count());
            Console.WriteLine($"After {loads} loads: {counts[^1]}");
        }

        var (first, last) = (counts[0], counts[^1]);
        // With the first count's memory copied in, the equality compares everything else, which
        // may not differ at all.
        var areCountsEqual = last with { ManagedBytes = first.ManagedBytes } == first;
        return areCountsEqual && last.ManagedBytes - first.ManagedBytes < BytesAllowed ? 0 : 1;
    }
}
