using System.Runtime.InteropServices;

namespace Tarvo.Desktop;

/// <summary>
/// Hands the memory that the C allocator keeps for later back to the system. Only the GNU C library offers this; on other
/// systems, or where its call is missing, it does nothing.
/// </summary>
internal static unsafe class FreeMemory
{
    private static readonly delegate* unmanaged<nuint, int> Trim = FindTrim();

    public static bool IsAvailable => Trim != null;

    /// <summary>Answers whether any memory was handed back. It can take milliseconds, so keep it off a timed frame.</summary>
    public static bool HandBack() => Trim != null && Trim(0) == 1;

    private static delegate* unmanaged<nuint, int> FindTrim() =>
        OperatingSystem.IsLinux()
        && NativeLibrary.TryLoad("libc.so.6", out var library)
        && NativeLibrary.TryGetExport(library, "malloc_trim", out var trim)
            ? (delegate* unmanaged<nuint, int>)trim
            : null;
}
