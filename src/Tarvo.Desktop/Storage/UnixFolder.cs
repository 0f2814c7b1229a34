using System.Runtime.InteropServices;

namespace Tarvo.Desktop;

/// <summary>A folder on Linux or macOS, whose names reach the disk only when the folder itself is flushed.</summary>
internal static class UnixFolder
{
    private const int ReadOnly = 0;

    // The numbers by which a file system says that it cannot flush a folder, rather than that the flush failed: EINVAL and
    // EROFS, which are the documented answers of a file that does not support it, and ENOSYS, ENOTSUP and EOPNOTSUPP.
    private static readonly int[] Unsupported =
    [
        SystemError.InvalidArgument, SystemError.ReadOnlyFileSystem, SystemError.NotOffered, SystemError.NotSupported,
        SystemError.OperationNotSupported,
    ];

    /// <exception cref="IOException">The folder cannot be opened or flushed.</exception>
    public static void Sync(string folder) => Sync(folder, FlushToDisk);

    /// <param name="flush">Flushes an open handle as fsync does, returning 0 or setting the error.</param>
    internal static void Sync(string folder, Func<int, int> flush)
    {
        var handle = Open(folder, ReadOnly);
        if (handle < 0)
        {
            throw LastError(folder);
        }

        try
        {
            // The rename has landed either way; a file system that cannot make it lasting leaves nothing better to do.
            if (flush(handle) != 0 && !Unsupported.Contains(Marshal.GetLastPInvokeError()))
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
