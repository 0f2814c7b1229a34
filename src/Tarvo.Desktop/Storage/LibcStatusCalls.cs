/*
 * Asks the C library to describe a path and turns the outcome into 0 or an error number, while the
 * record itself is filled through the caller's pointer. FileStatus calls StatX first on Linux and
 * moves to Stat once statx is refused; on macOS it starts with Stat. A function that the library
 * lacks shows only when it is first called, as an EntryPointNotFoundException, which leads either
 * to an older function or to the same error that a system without the call gives.
 */
using System.Runtime.InteropServices;

namespace Tarvo.Desktop;

/// <summary>The C library's calls that describe a file.</summary>
/// <param name="isVersioned">Whether to go straight to the calls that take the version of the record, which glibc offers
/// to this day.</param>
internal sealed unsafe class LibcStatusCalls(bool isVersioned = false) : IStatusCalls
{
    private const int CurrentFolder = -100;
    private const int NoFollow = 0x100;
    /// <summary>
    /// The sum is 0x11B. Device numbers and attributes have no bit here, as statx fills them in
    /// unasked.
    /// </summary>
    private const uint TypeModeOwnerGroupAndNumber = 0x1 | 0x2 | 0x8 | 0x10 | 0x100;

    // glibc before 2.33 exports no stat of its own, only the one that takes the version of its record: 1 for x64's, 0 for
    // arm64's.
    private static readonly int RecordVersion = RuntimeInformation.ProcessArchitecture == Architecture.X64 ? 1 : 0;

    /// <summary>
    /// Goes only from false to true. Threads that race here at worst repeat a lookup that fails.
    /// </summary>
    private volatile bool _isVersioned = isVersioned;

    public int StatX(string path, bool followsLinks, StatusRecords.LinuxStatX* record)
    {
        try
        {
            return Answer(StatXCall(CurrentFolder, path, followsLinks ? 0 : NoFollow, TypeModeOwnerGroupAndNumber, record));
        }
        catch (EntryPointNotFoundException)
        {
            // A C library that lacks the call means what a system without it says.
            return SystemError.NotOffered;
        }
    }

    public int Stat(string path, bool followsLinks, void* record)
    {
        try
        {
            if (OperatingSystem.IsMacOS())
            {
                // On x64 the plain names fill an older record with a shorter file number, so the
                // suffixed ones are needed; arm64 has only the plain names.
                return RuntimeInformation.ProcessArchitecture == Architecture.X64
                    ? Answer(followsLinks ? Stat64(path, record) : LinkStat64(path, record))
                    : Answer(followsLinks ? PlainStat(path, record) : LinkStat(path, record));
            }

            if (!_isVersioned)
            {
                try
                {
                    return Answer(followsLinks ? PlainStat(path, record) : LinkStat(path, record));
                }
                catch (EntryPointNotFoundException)
                {
                    // No return here: the same request goes on to the versioned call below, and
                    // later ones start there.
                    _isVersioned = true;
                }
            }

            return Answer(followsLinks
                ? VersionedStat(RecordVersion, path, record)
                : VersionedLinkStat(RecordVersion, path, record));
        }
        catch (EntryPointNotFoundException)
        {
            return SystemError.NotOffered;
        }
    }

    public uint EffectiveUser() => EffectiveUserCall();

    /// <summary>
    /// Must run straight after the call, before another one on this thread replaces the stored
    /// error. A result of -1 with error 2 for a missing file gives 2.
    /// </summary>
    private static int Answer(int result) => result == 0 ? 0 : Marshal.GetLastPInvokeError();

    [DllImport("libc", EntryPoint = "statx", SetLastError = true)]
    private static extern int StatXCall(
        int folder, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, StatusRecords.LinuxStatX* record);

    /// <summary>
    /// geteuid cannot fail, so no error is kept.
    /// </summary>
    [DllImport("libc", EntryPoint = "geteuid")]
    private static extern uint EffectiveUserCall();

    [DllImport("libc", EntryPoint = "stat", SetLastError = true)]
    private static extern int PlainStat([MarshalAs(UnmanagedType.LPUTF8Str)] string path, void* record);

    [DllImport("libc", EntryPoint = "lstat", SetLastError = true)]
    private static extern int LinkStat([MarshalAs(UnmanagedType.LPUTF8Str)] string path, void* record);

    [DllImport("libc", EntryPoint = "__xstat", SetLastError = true)]
    private static extern int VersionedStat(int version, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, void* record);

    [DllImport("libc", EntryPoint = "__lxstat", SetLastError = true)]
    private static extern int VersionedLinkStat(int version, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, void* record);

    [DllImport("libc", EntryPoint = "stat$INODE64", SetLastError = true)]
    private static extern int Stat64([MarshalAs(UnmanagedType.LPUTF8Str)] string path, void* record);

    [DllImport("libc", EntryPoint = "lstat$INODE64", SetLastError = true)]
    private static extern int LinkStat64([MarshalAs(UnmanagedType.LPUTF8Str)] string path, void* record);
}
