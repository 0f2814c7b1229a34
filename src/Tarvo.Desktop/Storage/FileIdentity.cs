using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Tarvo.Desktop;

/// <summary>
/// Which file a path names: its disk and its number there. Two paths can name one file in many ways, through a linked folder,
/// a link with a relative or an absolute path, or a second name of the same file, so only this tells whether they do.
/// </summary>
internal readonly record struct FileIdentity(ulong Device, ulong Number)
{
    /// <summary>Null when nothing is there, or when the system cannot say.</summary>
    /// <param name="followsLinks">Whether a link stands for what it leads to, or for itself.</param>
    public static FileIdentity? Of(string path, bool followsLinks = true) =>
        OperatingSystem.IsWindows() ? OfWindowsFile(path, followsLinks) : FileStatus.Of(path, followsLinks)?.Identity;

    /// <summary>Whether both paths lead to one file that is there.</summary>
    public static bool AreSame(string path, string other) => Of(path) is { } identity && identity == Of(other);

    private static FileIdentity? OfWindowsFile(string path, bool followsLinks)
    {
        const uint ShareAll = 1 | 2 | 4;
        const uint OpenExisting = 3;
        const uint AlsoFolders = 0x02000000;
        const uint LinkItself = 0x00200000;

        using var file = CreateFile(path, 0, ShareAll, 0, OpenExisting, AlsoFolders | (followsLinks ? 0 : LinkItself), 0);
        return !file.IsInvalid && GetFileInformationByHandle(file, out var information)
            ? new FileIdentity(information.VolumeSerialNumber, ((ulong)information.FileIndexHigh << 32) | information.FileIndexLow)
            : null;
    }

    [DllImport("kernel32", EntryPoint = "CreateFileW", CharSet = CharSet.Unicode, SetLastError = true)]
    private static extern SafeFileHandle CreateFile(
        string path, uint access, uint share, nint security, uint disposition, uint flags, nint template);

    [DllImport("kernel32", SetLastError = true)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static extern bool GetFileInformationByHandle(SafeFileHandle file, out FileInformation information);

    // The record's times are pairs of 32-bit halves, so nothing in it stands on an 8-byte boundary.
    [StructLayout(LayoutKind.Sequential, Pack = 4)]
    private struct FileInformation
    {
        public uint Attributes;
        public ulong Created;
        public ulong Accessed;
        public ulong Written;
        public uint VolumeSerialNumber;
        public uint SizeHigh;
        public uint SizeLow;
        public uint Links;
        public uint FileIndexHigh;
        public uint FileIndexLow;
    }
}
