using System.Runtime.InteropServices;

namespace Tarvo.Desktop;

/// <summary>
/// What about a file itself explains that it can't be removed, where it is so: its flags, a mount on it, or another owner in
/// a folder where each user may remove only their own files. Such a file says nothing of the folder around it, which may
/// still take renames and deletions of any other.
/// </summary>
internal static unsafe class Unremovable
{
    private const int StickyBit = 0x200;
    private const uint Root = 0;

    // Linux's request for a file's flags, and those that keep even its owner from removing or renaming it.
    private const nuint GetFlags = 0x80086601;
    private const long ImmutableOrAppendOnly = 0x10 | 0x20;

    // Read-only, never waiting for the other end of a pipe, never through a link, and closed for any program that this one
    // starts. O_NOFOLLOW has another number on arm64.
    private static readonly int Opening = 0x800 | 0x80000
        | (RuntimeInformation.ProcessArchitecture is Architecture.Arm64 or Architecture.Arm ? 0x8000 : 0x20000);

    /// <summary>Why the file at a path can't be removed, in a few words that follow its name; null where nothing about it says.
    /// </summary>
    public static string? Why(string path)
    {
        var folder = Path.GetDirectoryName(path)!;
        if (FileStatus.Of(path, followsLinks: false) is not { } file || FileStatus.Of(folder) is not { } around)
        {
            return null;
        }

        if (file.IsMountPoint == true || file.Identity.Device != around.Identity.Device)
        {
            return "has something mounted on it";
        }

        var user = FileStatus.User;
        if ((around.Mode & StickyBit) != 0 && user != Root && file.Owner != user && around.Owner != user)
        {
            return "is another user's, in a shared folder that lets each user remove only their own files";
        }

        return file.IsLocked ?? (OperatingSystem.IsLinux() && HasLockingFlags(path)) ? "is made immutable or append-only" : null;
    }

    // Where statx is refused, stat does not give the flags, and the file is asked for them through a handle. One that the
    // player may not read keeps them to itself.
    private static bool HasLockingFlags(string path)
    {
        var handle = Open(path, Opening);
        if (handle < 0)
        {
            return false;
        }

        try
        {
            long flags = 0;
            return Control(handle, GetFlags, &flags) == 0 && (flags & ImmutableOrAppendOnly) != 0;
        }
        finally
        {
            _ = Close(handle);
        }
    }

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    private static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "ioctl", SetLastError = true)]
    private static extern int Control(int handle, nuint request, long* value);

    [DllImport("libc", EntryPoint = "close")]
    private static extern int Close(int handle);
}
