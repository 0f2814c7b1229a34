using System.Runtime.InteropServices;

namespace Tarvo.Desktop;

/// <summary>Linux's renames that never put a file over another.</summary>
internal static class UnixRename
{
    private const int CurrentFolder = -100;
    private const uint NoReplace = 1;
    private const uint Exchange = 2;

    // Something may come under the new name, or go from it, between the two tries; past a few, it comes and goes too often.
    private const int MostTries = 4;

    /// <exception cref="IOException">The system refuses the rename.</exception>
    /// <exception cref="UnauthorizedAccessException">The player may not rename in the folder.</exception>
    public static PlaceTaking RenameOrSwap(string path, string newPath)
    {
        try
        {
            for (var tries = 0; tries < MostTries; tries++)
            {
                if (Rename(CurrentFolder, path, CurrentFolder, newPath, NoReplace) == 0)
                {
                    return PlaceTaking.Renamed;
                }

                var error = Marshal.GetLastPInvokeError();
                if (error == SystemError.Exists)
                {
                    if (Rename(CurrentFolder, path, CurrentFolder, newPath, Exchange) == 0)
                    {
                        return PlaceTaking.Swapped;
                    }

                    error = Marshal.GetLastPInvokeError();
                    if (error == SystemError.NoEntry && File.Exists(path))
                    {
                        continue;
                    }
                }

                // A disk or a kernel that does not offer the call, or these flags.
                if (error == SystemError.InvalidArgument || error == SystemError.NotOffered || error == SystemError.NotSupported)
                {
                    return PlaceTaking.NotOffered;
                }

                var message = $"{Marshal.GetPInvokeErrorMessage(error)}: '{newPath}'";
                throw error is SystemError.NotPermitted or SystemError.AccessDenied
                    ? new UnauthorizedAccessException(message)
                    : new IOException(message, error);
            }
        }
        catch (EntryPointNotFoundException)
        {
            // A C library older than the call.
        }

        return PlaceTaking.NotOffered;
    }

    [DllImport("libc", EntryPoint = "renameat2", SetLastError = true)]
    private static extern int Rename(
        int folder, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int newFolder,
        [MarshalAs(UnmanagedType.LPUTF8Str)] string newPath, uint flags);
}
