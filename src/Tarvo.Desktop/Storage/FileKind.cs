namespace Tarvo.Desktop;

/// <summary>What stands at a path, found out without opening it: opening a named pipe waits until someone opens the other end.
/// Links are followed, and one that leads nowhere is nothing.</summary>
internal static class FileKind
{
    /// <summary>What is said of a thing of a kind that the game does not know.</summary>
    public const string Unknown = "something other than a file";

    /// <summary>Null for a file of bytes, or for nothing at all; otherwise what is there, such as "a named pipe".</summary>
    public static string? NotAFile(string path)
    {
        if (Directory.Exists(path))
        {
            return "a folder";
        }

        // Windows keeps no pipes or devices among the files of a folder.
        return FileStatus.Of(path)?.Type switch
        {
            null or 0x8000 => null,
            0x1000 => "a named pipe",
            0x2000 or 0x6000 => "a device",
            0xC000 => "a socket",
            _ => Unknown,
        };
    }

    /// <summary>Whether a pipe, a device or a socket is there, which has no length and can wait for ever when read.</summary>
    public static bool IsStream(string path) => FileStatus.Of(path) is { IsFile: false, Type: not 0x4000 };

    /// <summary>Whether a plain file is there, which can be deleted without a second thought.</summary>
    public static bool IsPlainFile(string path) => OperatingSystem.IsWindows()
        ? new FileInfo(path) is { Exists: true } file && (file.LinkTarget is null || file.ResolveLinkTarget(true) is { Exists: true })
        : FileStatus.Of(path) is { IsFile: true };
}
