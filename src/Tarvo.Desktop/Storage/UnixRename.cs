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
    public static PlaceTaking RenameOrSwap(string path, string newPath) =>
        RenameOrSwap(path, newPath, (from, to, flags) => Rename(CurrentFolder, from, CurrentFolder, to, flags));

    /// <param name="rename">Renames as renameat2 does, with its flags, returning 0 or setting the error.</param>
    internal static PlaceTaking RenameOrSwap(string path, string newPath, Func<string, string, uint, int> rename)
    {
        try
        {
            for (var tries = 0; tries < MostTries; tries++)
            {
                if (rename(path, newPath, NoReplace) == 0)
                {
                    return PlaceTaking.Renamed;
                }

                // A filter of system calls answers EPERM to a call that it does not let through, whatever the files. The
                // plain rename then says whether the folder or the file itself refuses.
                var error = Marshal.GetLastPInvokeError();
                if (error == SystemError.NotPermitted)
                {
                    return PlaceTaking.NotOffered;
                }

                if (error == SystemError.Exists)
                {
                    if (rename(path, newPath, Exchange) == 0)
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
