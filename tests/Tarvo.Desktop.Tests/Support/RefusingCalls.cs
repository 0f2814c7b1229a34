namespace Tarvo.Desktop.Tests;

/// <summary>
/// A system that refuses statx, or stat too, with the number that a filter of system calls or an old system answers, and
/// otherwise answers through the real calls. It counts what it was asked.
/// </summary>
/// <param name="onlyAt">The one path that is refused, as a file system may refuse it; every path, where null.</param>
internal sealed unsafe class RefusingCalls(int statX, int stat = 0, IStatusCalls? system = null, string? onlyAt = null)
    : IStatusCalls
{
    public const int NotPermitted = 1;
    public const int NotImplemented = 38;

    private readonly IStatusCalls _system = system ?? FileStatus.SystemCalls;
    private int _statXCalls;
    private int _statCalls;

    public int StatXCalls => _statXCalls;

    public int StatCalls => _statCalls;

    /// <summary>The refusal that a test's row names: none, "statx" or "statx and stat", each refused as a filter does.
    /// </summary>
    public static IStatusCalls Named(string refused) => refused switch
    {
        "" => FileStatus.SystemCalls,
        "statx" => new RefusingCalls(NotPermitted),
        "statx and stat" => new RefusingCalls(NotPermitted, NotPermitted),
        _ => throw new ArgumentException($"No such refusal: {refused}", nameof(refused)),
    };

    public int StatX(string path, bool followsLinks, StatusRecords.LinuxStatX* record)
    {
        Interlocked.Increment(ref _statXCalls);
        return statX != 0 && IsRefused(path) ? statX : _system.StatX(path, followsLinks, record);
    }

    public int Stat(string path, bool followsLinks, void* record)
    {
        Interlocked.Increment(ref _statCalls);
        return stat != 0 && IsRefused(path) ? stat : _system.Stat(path, followsLinks, record);
    }

    public uint EffectiveUser() => _system.EffectiveUser();

    private bool IsRefused(string path) => onlyAt is null || path == onlyAt;
}
