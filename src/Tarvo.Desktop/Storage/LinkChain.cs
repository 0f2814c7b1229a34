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
    /// <exception cref="SaveException">The chain is too long to be followed, as one that loops is.</exception>
    public static string? EndOf(string path)
    {
        var file = new FileInfo(path);
        if (file.LinkTarget is null)
        {
            return null;
        }

        return OperatingSystem.IsWindows()
            ? file.ResolveLinkTarget(returnFinalTarget: true)!.FullName
            : RealPath(path) ?? EndOfBrokenChain(path);
    }

    // Where nothing is at the end, the system cannot be asked for it, and each link is followed here instead, from the folder
    // that it is really in: a save written where its path only seems to lead would overwrite some other file.
    private static string EndOfBrokenChain(string path)
    {
        const int MostLinks = 40;
        var end = InRealFolder(path);
        for (var links = 0; new FileInfo(end).LinkTarget is { } next; links++)
        {
            if (links == MostLinks)
            {
                throw new SaveException(SaveProblem.LinkLoops(path));
            }

            end = InRealFolder(Path.Combine(Path.GetDirectoryName(end)!, next));
        }

        return end;
    }

    // The folder of a path as the system finds it, through every link on the way; as written where it is not there.
    private static string InRealFolder(string path) => RealPath(Path.GetDirectoryName(path)!) is { } folder
        ? Path.Combine(folder, Path.GetFileName(path))
        : Path.GetFullPath(path);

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
