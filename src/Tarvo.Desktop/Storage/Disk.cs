namespace Tarvo.Desktop;

/// <summary>The real file system.</summary>
internal sealed class Disk : IDisk
{
    /// <summary>Whether an error is the file system saying no, as opposed to a bug.</summary>
    public static bool IsRefusal(Exception error) => error is IOException or UnauthorizedAccessException;

    /// <summary>Whether a new file could not be made because something already has its name.</summary>
    public static bool IsTaken(Exception error) =>
        error is IOException { HResult: var code } && code == (OperatingSystem.IsWindows() ? unchecked((int)0x80070050) : 17);

    /// <summary>The permissions of what is at a path, following links; null if nothing is there, or on Windows.</summary>
    public static UnixFileMode? ModeOf(string path) =>
        OperatingSystem.IsWindows() || !File.Exists(path) ? null : File.GetUnixFileMode(path);

    public byte[]? Read(string path)
    {
        try
        {
            // A pipe or a device has no length, and reading one can wait for ever or never end: it reads as empty, which no
            // save is.
            var file = new FileInfo(path);
            return (file.ResolveLinkTarget(returnFinalTarget: true) ?? file) is FileInfo { Exists: true, Length: 0 }
                ? []
                : File.ReadAllBytes(path);
        }
        catch (FileNotFoundException)
        {
            return null;
        }
    }

    public void Write(string path, byte[] bytes, UnixFileMode? mode)
    {
        var options = new FileStreamOptions
        {
            Mode = FileMode.CreateNew,
            Access = FileAccess.Write,
            Share = FileShare.Read,
            BufferSize = 0,
        };

        // Made with those permissions from the start, so that it is never more open than they are, even for a moment.
        if (!OperatingSystem.IsWindows() && mode is { } created)
        {
            options.UnixCreateMode = created;
        }

        // Whatever stops the file from being made, nothing of this write is there; from here on, the file is this write's own.
        var file = new FileStream(path, options);
        try
        {
            using (file)
            {
                // The system's mask may have taken away bits that the file which this one replaces has.
                if (!OperatingSystem.IsWindows() && mode is { } wanted && File.GetUnixFileMode(file.SafeFileHandle) != wanted)
                {
                    File.SetUnixFileMode(file.SafeFileHandle, wanted);
                }

                file.Write(bytes);
                file.Flush(flushToDisk: true);
            }
        }
        catch (Exception error) when (IsRefusal(error))
        {
            DeleteIfCan(path);
            throw;
        }
    }

    public void Rename(string path, string newPath) => File.Move(path, newPath, overwrite: true);

    public void SyncFolder(string folder)
    {
        // Windows offers programs no way to flush a folder.
        if (!OperatingSystem.IsWindows())
        {
            UnixFolder.Sync(folder);
        }
    }

    public void Delete(string path) => File.Delete(path);

    // A file that could not be written whole is of no use; the write's own error says more than one about deleting it.
    private static void DeleteIfCan(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception error) when (IsRefusal(error))
        {
        }
    }
}
