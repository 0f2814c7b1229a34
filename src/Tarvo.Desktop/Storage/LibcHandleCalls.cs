using System.Runtime.InteropServices;

namespace Tarvo.Desktop;

/// <summary>The C library's own calls on an open file.</summary>
internal sealed class LibcHandleCalls : IHandleCalls
{
    public static readonly LibcHandleCalls Instance = new();

    private const uint Unchanged = uint.MaxValue;

    private LibcHandleCalls()
    {
    }

    public int ChangeGroup(int handle, uint group) => ChangeOwner(handle, Unchanged, group);

    public int RemoveAccessList(int handle) => RemoveAttribute(handle, FilePermissions.AccessListName);

    [DllImport("libc", EntryPoint = "fremovexattr", SetLastError = true)]
    private static extern int RemoveAttribute(int handle, [MarshalAs(UnmanagedType.LPUTF8Str)] string name);

    [DllImport("libc", EntryPoint = "fchown", SetLastError = true)]
    private static extern int ChangeOwner(int handle, uint owner, uint group);
}
