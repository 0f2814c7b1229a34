using System.Runtime.InteropServices;

namespace Tarvo.Desktop;

/// <summary>The C library's own calls on an open file.</summary>
internal sealed unsafe class LibcHandleCalls : IHandleCalls
{
    public static readonly LibcHandleCalls Instance = new();

    private const uint Unchanged = uint.MaxValue;
    private const int OfHandleItself = 0x1000;
    private const uint GroupOnly = 0x10;

    // As for stat: glibc before 2.33 exports only the fstat that takes the version of its record.
    private static readonly int RecordVersion = RuntimeInformation.ProcessArchitecture == Architecture.X64 ? 1 : 0;

    private LibcHandleCalls()
    {
    }

    public int ChangeGroup(int handle, uint group) => ChangeOwner(handle, Unchanged, group);

    public int GroupOf(int handle, out uint group)
    {
        group = 0;
        try
        {
            if (OperatingSystem.IsMacOS())
            {
                StatusRecords.MacStat record;
                var result = RuntimeInformation.ProcessArchitecture == Architecture.X64
                    ? HandleStat64(handle, &record)
                    : HandleStat(handle, &record);
                group = record.Group;
                return result;
            }

            StatusRecords.LinuxStatX statX;
            if (StatXCall(handle, "", OfHandleItself, GroupOnly, &statX) == 0)
            {
                group = statX.Group;
                return 0;
            }

            // EPERM, as a filter of system calls answers, and ENOSYS, as a system without the call does.
            if (Marshal.GetLastPInvokeError() is var error && error != SystemError.NotPermitted && error != SystemError.NotOffered)
            {
                return -1;
            }
        }
        catch (EntryPointNotFoundException)
        {
            // A C library without statx: stat's record then.
        }

        return LinuxHandleStat(handle, out group);
    }

    public int RemoveAccessList(int handle) => RemoveAttribute(handle, FilePermissions.AccessListName);

    public int SetAccessList(int handle, byte[] list) =>
        SetAttribute(handle, FilePermissions.AccessListName, list, (nuint)list.Length, 0);

    /// <summary>The group that the file has, as Linux's fstat gives it, where statx is refused.</summary>
    internal static int LinuxHandleStat(int handle, out uint group)
    {
        // Room for either processor's record, which is the larger on x64.
        StatusRecords.LinuxX64Stat record;
        int result;
        try
        {
            result = HandleStat(handle, &record);
        }
        catch (EntryPointNotFoundException)
        {
            result = VersionedHandleStat(RecordVersion, handle, &record);
        }

        group = RuntimeInformation.ProcessArchitecture == Architecture.X64
            ? record.Group
            : ((StatusRecords.LinuxArm64Stat*)&record)->Group;
        return result;
    }

    [DllImport("libc", EntryPoint = "fremovexattr", SetLastError = true)]
    private static extern int RemoveAttribute(int handle, [MarshalAs(UnmanagedType.LPUTF8Str)] string name);

    [DllImport("libc", EntryPoint = "fsetxattr", SetLastError = true)]
    private static extern int SetAttribute(
        int handle, [MarshalAs(UnmanagedType.LPUTF8Str)] string name, byte[] value, nuint size, int flags);

    [DllImport("libc", EntryPoint = "fchown", SetLastError = true)]
    private static extern int ChangeOwner(int handle, uint owner, uint group);

    [DllImport("libc", EntryPoint = "statx", SetLastError = true)]
    private static extern int StatXCall(
        int handle, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, StatusRecords.LinuxStatX* record);

    [DllImport("libc", EntryPoint = "fstat", SetLastError = true)]
    private static extern int HandleStat(int handle, void* record);

    [DllImport("libc", EntryPoint = "fstat$INODE64", SetLastError = true)]
    private static extern int HandleStat64(int handle, void* record);

    [DllImport("libc", EntryPoint = "__fxstat", SetLastError = true)]
    private static extern int VersionedHandleStat(int version, int handle, void* record);
}
