using System.Runtime.InteropServices;

namespace Tarvo.Desktop.Tests;

/// <summary>Linux's flags on a file, which only a file system that keeps them, such as ext4, and the administrator can set.
/// </summary>
internal static unsafe class FileFlags
{
    private const nuint GetFlags = 0x80086601;
    private const nuint SetFlags = 0x40086602;
    private const long Immutable = 0x10;

    /// <summary>Makes a file immutable, or lets it be changed again; answers whether the system took it.</summary>
    public static bool TrySetImmutable(string path, bool isImmutable)
    {
        if (!OperatingSystem.IsLinux())
        {
            return false;
        }

        var handle = Open(path, 0);
        if (handle < 0)
        {
            return false;
        }

        try
        {
            long flags = 0;
            if (Control(handle, GetFlags, &flags) != 0)
            {
                return false;
            }

            flags = isImmutable ? flags | Immutable : flags & ~Immutable;
            return Control(handle, SetFlags, &flags) == 0;
        }
        finally
        {
            _ = Close(handle);
        }
    }

    [DllImport("libc", EntryPoint = "open")]
    private static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "ioctl")]
    private static extern int Control(int handle, nuint request, long* value);

    [DllImport("libc", EntryPoint = "close")]
    private static extern int Close(int handle);
}
