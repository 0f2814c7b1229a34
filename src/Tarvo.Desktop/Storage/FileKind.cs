using System.Runtime.InteropServices;

namespace Tarvo.Desktop;

/// <summary>What stands at a path, found out without opening it: opening a named pipe waits until someone opens the other end.
/// </summary>
internal static class FileKind
{
    private const int CurrentFolder = -100;
    private const uint TypeOnly = 1;
    private const int TypeBits = 0xF000;

    /// <summary>Null for a file of bytes, or for nothing at all; otherwise what is there, such as "a named pipe". Links are
    /// followed.</summary>
    public static string? NotAFile(string path)
    {
        if (Directory.Exists(path))
        {
            return "a folder";
        }

        // Windows keeps no pipes or devices among the files of a folder.
        return OperatingSystem.IsWindows() || ModeOf(path) is not { } mode
            ? null
            : (mode & TypeBits) switch
            {
                0x8000 => null,
                0x1000 => "a named pipe",
                0x2000 or 0x6000 => "a device",
                0xC000 => "a socket",
                _ => "something other than a file",
            };
    }

    /// <summary>Whether a plain file is there, which can be deleted without a second thought.</summary>
    public static bool IsPlainFile(string path) => File.Exists(path) && NotAFile(path) is null;

    // statx on Linux, whose record is the same on every processor; stat on macOS, read as its record on arm64, the only
    // processor that the game is published for there. Null when nothing is there, or when the system cannot say.
    private static unsafe int? ModeOf(string path)
    {
        var record = stackalloc byte[256];
        try
        {
            if (OperatingSystem.IsMacOS())
            {
                return Stat(path, record) == 0 ? *(ushort*)(record + 4) : null;
            }

            return StatX(CurrentFolder, path, 0, TypeOnly, record) == 0 ? *(ushort*)(record + 28) : null;
        }
        catch (EntryPointNotFoundException)
        {
            return null;
        }
    }

    [DllImport("libc", EntryPoint = "statx")]
    private static extern unsafe int StatX(
        int folder, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, byte* record);

    [DllImport("libc", EntryPoint = "stat")]
    private static extern unsafe int Stat([MarshalAs(UnmanagedType.LPUTF8Str)] string path, byte* record);
}
