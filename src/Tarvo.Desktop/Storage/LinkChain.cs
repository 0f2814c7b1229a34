using System.Runtime.InteropServices;

namespace Tarvo.Desktop;

/// <summary>Where a chain of links leads.</summary>
internal static unsafe class LinkChain
{
    /// <summary>
    /// Where the chain of links at a path ends, whether or not anything is there; null when it is no link. The system itself
    /// follows the chain where it can, since a link's relative path is read from the folder that the link is really in,
    /// which is not the one its path names when that path goes through a linked folder.
    /// </summary>
    public static string? EndOf(string path)
    {
        var file = new FileInfo(path);
        if (file.LinkTarget is null)
        {
            return null;
        }

        return (OperatingSystem.IsWindows() ? null : RealPath(path)) ?? file.ResolveLinkTarget(returnFinalTarget: true)!.FullName;
    }

    // Null where the chain leads nowhere, or where the system does not offer the call.
    private static string? RealPath(string path)
    {
        byte* resolved;
        try
        {
            resolved = ResolvePath(path, null);
        }
        catch (EntryPointNotFoundException)
        {
            return null;
        }

        if (resolved is null)
        {
            return null;
        }

        try
        {
            return Marshal.PtrToStringUTF8((nint)resolved);
        }
        finally
        {
            NativeMemory.Free(resolved);
        }
    }

    [DllImport("libc", EntryPoint = "realpath")]
    private static extern byte* ResolvePath([MarshalAs(UnmanagedType.LPUTF8Str)] string path, byte* resolved);
}
