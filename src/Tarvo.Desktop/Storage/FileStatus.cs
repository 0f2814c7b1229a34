using System.Runtime.InteropServices;

namespace Tarvo.Desktop;

/// <summary>
/// What the system keeps of a file besides its bytes: its type and permission bits, its group, and which file on which disk it
/// is. It is read without opening the file, since opening a named pipe waits until someone opens the other end.
/// </summary>
internal readonly record struct FileStatus(int Mode, uint Group, FileIdentity Identity)
{
    private const int CurrentFolder = -100;
    private const int NoFollow = 0x100;
    private const uint TypeModeGroupAndNumber = 0x1 | 0x2 | 0x10 | 0x100;
    private const int TypeBits = 0xF000;

    private static readonly Layout System = LayoutOfThisSystem();

    private enum Layout
    {
        Unknown,

        // statx, whose record is the same on every processor.
        Linux,

        // stat, whose record is the same on both processors; but on x64 only the calls whose names end in $INODE64 fill it, and
        // the plain ones an older, shorter record.
        MacArm64,
        MacX64,
    }

    /// <summary>The type's bits in the mode: 0x8000 for a file of bytes, 0x4000 for a folder, 0xA000 for a link.</summary>
    public int Type => Mode & TypeBits;

    public bool IsFile => Type == 0x8000;

    /// <summary>Null when nothing is there, a link that leads nowhere among them; on Windows, which keeps no such record; and
    /// where the system does not offer the call.</summary>
    /// <param name="followsLinks">Whether a link stands for what it leads to, or for itself.</param>
    /// <exception cref="HostException">This is a system whose record the game cannot read.</exception>
    public static unsafe FileStatus? Of(string path, bool followsLinks = true)
    {
        if (OperatingSystem.IsWindows())
        {
            return null;
        }

        var record = stackalloc byte[256];
        try
        {
            var result = System switch
            {
                Layout.Linux => StatX(CurrentFolder, path, followsLinks ? 0 : NoFollow, TypeModeGroupAndNumber, record),
                Layout.MacArm64 => followsLinks ? Stat(path, record) : LinkStat(path, record),
                Layout.MacX64 => followsLinks ? Stat64(path, record) : LinkStat64(path, record),
                _ => throw new HostException(
                    $"Tarvo cannot read how {RuntimeInformation.OSDescription} on {RuntimeInformation.OSArchitecture} describes "
                    + "its files, so it could not tell a save from a named pipe. It runs on Linux, macOS and Windows."),
            };
            if (result != 0)
            {
                return null;
            }
        }
        catch (EntryPointNotFoundException)
        {
            return null;
        }

        return System == Layout.Linux
            ? new FileStatus(
                *(ushort*)(record + 28),
                *(uint*)(record + 24),
                new FileIdentity(((ulong)*(uint*)(record + 136) << 32) | *(uint*)(record + 140), *(ulong*)(record + 32)))
            : new FileStatus(*(ushort*)(record + 4), *(uint*)(record + 20), new FileIdentity(*(uint*)record, *(ulong*)(record + 8)));
    }

    private static Layout LayoutOfThisSystem() => OperatingSystem.IsLinux()
        ? Layout.Linux
        : !OperatingSystem.IsMacOS()
            ? Layout.Unknown
            : RuntimeInformation.OSArchitecture switch
            {
                Architecture.Arm64 => Layout.MacArm64,
                Architecture.X64 => Layout.MacX64,
                _ => Layout.Unknown,
            };

    [DllImport("libc", EntryPoint = "statx")]
    private static extern unsafe int StatX(
        int folder, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, byte* record);

    [DllImport("libc", EntryPoint = "stat")]
    private static extern unsafe int Stat([MarshalAs(UnmanagedType.LPUTF8Str)] string path, byte* record);

    [DllImport("libc", EntryPoint = "lstat")]
    private static extern unsafe int LinkStat([MarshalAs(UnmanagedType.LPUTF8Str)] string path, byte* record);

    [DllImport("libc", EntryPoint = "stat$INODE64")]
    private static extern unsafe int Stat64([MarshalAs(UnmanagedType.LPUTF8Str)] string path, byte* record);

    [DllImport("libc", EntryPoint = "lstat$INODE64")]
    private static extern unsafe int LinkStat64([MarshalAs(UnmanagedType.LPUTF8Str)] string path, byte* record);
}
