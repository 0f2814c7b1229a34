using System.Runtime.InteropServices;

namespace Tarvo.Desktop;

/// <summary>
/// Hands the memory that the C allocator keeps for later back to the system, and keeps large blocks out of its heap. Only the
/// GNU C library offers this; on other systems, or where its calls are missing, it does nothing.
/// </summary>
internal static unsafe class FreeMemory
{
    /// <summary>
    /// Blocks of this size and more are mapped on their own, and go back to the system as soon as they are freed. It is the
    /// allocator's own size at the start.
    /// </summary>
    public const int LargeBlock = 128 * 1024;

    /// <summary>The allocator's setting for the size above which it maps a block on its own.</summary>
    private const int MapThreshold = -3;

    private static readonly nint Library = OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libc.so.6", out var library)
        ? library
        : 0;

    private static readonly delegate* unmanaged<nuint, int> Trim = (delegate* unmanaged<nuint, int>)Find("malloc_trim");
    private static readonly delegate* unmanaged<int, int, int> Set = (delegate* unmanaged<int, int, int>)Find("mallopt");

    /// <summary>These calls, for the code that takes an <see cref="IAllocator"/>.</summary>
    public static IAllocator Allocator { get; } = new Calls();

    public static bool IsAvailable => Trim != null;

    /// <summary>Answers whether any memory was handed back. It can take milliseconds, so keep it off a timed frame.</summary>
    public static bool HandBack() => Trim != null && Trim(0) == 1;

    /// <summary>
    /// Holds the size above which a block is mapped on its own at <see cref="LargeBlock"/>. Left to itself, the allocator
    /// raises that size to that of each mapped block that is freed, up to 32 MB, so that after the first drag of the window's
    /// corner the pixels of every later size stay in the heap until the window settles. Answers whether it was set.
    /// </summary>
    public static bool MapLargeBlocksApart() => Set != null && Set(MapThreshold, LargeBlock) == 1;

    private static nint Find(string name) =>
        Library != 0 && NativeLibrary.TryGetExport(Library, name, out var function) ? function : 0;

    private sealed class Calls : IAllocator
    {
        public bool IsAvailable => FreeMemory.IsAvailable;

        public bool HandBack() => FreeMemory.HandBack();

        public bool MapLargeBlocksApart() => FreeMemory.MapLargeBlocksApart();
    }
}
