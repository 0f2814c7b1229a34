using System.Runtime.InteropServices;

namespace Tarvo.Desktop;

/// <summary>A folder on Linux or macOS, whose names reach the disk only when the folder itself is flushed.</summary>
internal static class UnixFolder
{
    private const int ReadOnly = 0;
    private const int InvalidArgument = 22;

    /// <exception cref="IOException">The folder cannot be opened or flushed.</exception>
    public static void Sync(string folder)
    {
        var handle = Open(folder, ReadOnly);
        if (handle < 0)
        {
            throw LastError(folder);
        }

        try
        {
            // A file system that cannot flush a folder says so, and there is nothing better to do than go on.
            if (FlushToDisk(handle) != 0 && Marshal.GetLastPInvokeError() != InvalidArgument)
            {
                throw LastError(folder);
            }
        }
        finally
        {
            _ = Close(handle);
        }
    }

    private static IOException LastError(string folder) =>
        new($"The folder {folder} cannot be synced: {Marshal.GetLastPInvokeErrorMessage()}");

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    private static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static extern int FlushToDisk(int handle);

    [DllImport("libc", EntryPoint = "close")]
    private static extern int Close(int handle);
}
