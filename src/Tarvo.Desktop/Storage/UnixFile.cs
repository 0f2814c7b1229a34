using System.Runtime.InteropServices;

namespace Tarvo.Desktop;

/// <summary>A file on Linux or macOS, read where the system does not say what it is.</summary>
internal static unsafe class UnixFile
{
    private const int FromStart = 0;
    private const int FromEnd = 2;
    private const int Chunk = 1 << 16;

    // Read-only, never waiting for the other end of a pipe, and closed for any program that this one starts.
    private static readonly int ReadingWithoutWaiting = OperatingSystem.IsMacOS() ? 0x4 | 0x1000000 : 0x800 | 0x80000;

    /// <summary>
    /// What a file holds, up to the length that the system gives it, without ever waiting: a pipe, which has no length, and
    /// a device that gives 0 for its length, as /dev/zero does however much it could give, read as empty.
    /// </summary>
    /// <exception cref="FileNotFoundException">Nothing is there.</exception>
    /// <exception cref="IOException">The file cannot be read.</exception>
    /// <exception cref="UnauthorizedAccessException">The player may not read it.</exception>
    public static byte[] ReadWithinLength(string path)
    {
        var handle = Open(path, ReadingWithoutWaiting);
        if (handle < 0)
        {
            // A socket, or a device that nothing drives.
            return Marshal.GetLastPInvokeError() == SystemError.NoSuchDevice ? [] : throw LastError(path);
        }

        try
        {
            var length = Seek(handle, 0, FromEnd);
            if (length <= 0 || Seek(handle, 0, FromStart) != 0)
            {
                return [];
            }

            if (length > Array.MaxLength)
            {
                throw new IOException($"{path} is longer than any file that the game reads.");
            }

            // In pieces, since a folder may give a length far past what it holds, and reading it then fails on the first.
            using var bytes = new MemoryStream();
            var piece = new byte[Math.Min(length, Chunk)];
            fixed (byte* start = piece)
            {
                while (bytes.Length < length)
                {
                    var read = Read(handle, start, (nuint)Math.Min(piece.Length, length - bytes.Length));
                    if (read > 0)
                    {
                        bytes.Write(piece, 0, (int)read);
                    }
                    else if (read == 0 || Marshal.GetLastPInvokeError() == SystemError.WouldWait)
                    {
                        break;
                    }
                    else if (Marshal.GetLastPInvokeError() != SystemError.Interrupted)
                    {
                        throw LastError(path);
                    }
                }
            }

            return bytes.ToArray();
        }
        finally
        {
            _ = Close(handle);
        }
    }

    private static Exception LastError(string path)
    {
        var error = Marshal.GetLastPInvokeError();
        var message = Marshal.GetPInvokeErrorMessage(error);
        return error switch
        {
            2 => new FileNotFoundException(message, path),
            1 or 13 => new UnauthorizedAccessException(message),
            _ => new IOException(message, error),
        };
    }

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    private static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "lseek")]
    private static extern long Seek(int handle, long offset, int whence);

    [DllImport("libc", EntryPoint = "read", SetLastError = true)]
    private static extern nint Read(int handle, byte* bytes, nuint count);

    [DllImport("libc", EntryPoint = "close")]
    private static extern int Close(int handle);
}
