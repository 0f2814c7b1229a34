namespace Tarvo.Desktop;

/// <summary>The real file system.</summary>
internal sealed class Disk : IDisk
{
    /// <summary>What a new file is given its permissions through: the system's own calls where null.</summary>
    internal IHandleCalls? HandleCalls { get; init; }

    /// <summary>Whether an error is the file system saying no, as opposed to a bug.</summary>
    public static bool IsRefusal(Exception error) => error is IOException or UnauthorizedAccessException;

    /// <summary>Whether a new file could not be made because something already has its name.</summary>
    public static bool IsTaken(Exception error) =>
        error is IOException { HResult: var code } && code == (OperatingSystem.IsWindows() ? SystemError.WindowsFileExists : SystemError.Exists);

    public byte[]? Read(string path)
    {
        try
        {
            // A pipe or a device has no length, and reading one can wait for ever or never end: it reads as empty, which no
            // save is. Where the system does not say what is there, it is read within the length that the system gives it.
            return FileKind.IsStream(path) ? [] : FileStatus.IsRefused ? UnixFile.ReadWithinLength(path) : File.ReadAllBytes(path);
        }
        catch (FileNotFoundException)
        {
            return null;
        }
    }

    public string? Write(string path, byte[] bytes, FilePermissions? permissions)
    {
        var options = new FileStreamOptions
        {
            Mode = FileMode.CreateNew,
            Access = FileAccess.Write,
            Share = FileShare.Read,
            BufferSize = 0,
        };
        if (!OperatingSystem.IsWindows() && permissions is not null)
        {
            options.UnixCreateMode = permissions.CreationBits;
        }

        // Whatever stops the file from being made, nothing of this write is there; from here on, the file is this write's own.
        var file = new FileStream(path, options);
        try
        {
            using (file)
            {
                var listRefused = OperatingSystem.IsWindows() ? null : permissions?.ApplyTo(file.SafeFileHandle, HandleCalls);
                file.Write(bytes);
                file.Flush(flushToDisk: true);
                return listRefused;
            }
        }
        catch (Exception error) when (IsRefusal(error))
        {
            // A file that could not be written whole is of no use; the write's own error says more than one about deleting it.
            ((IDisk)this).TryDelete(path);
            throw;
        }
    }

    public void Rename(string path, string newPath) => File.Move(path, newPath, overwrite: true);

    public PlaceTaking RenameOrSwap(string path, string newPath) =>
        OperatingSystem.IsLinux() ? UnixRename.RenameOrSwap(path, newPath) : PlaceTaking.NotOffered;

    public void SyncFolder(string folder)
    {
        // Windows offers programs no way to flush a folder.
        if (!OperatingSystem.IsWindows())
        {
            UnixFolder.Sync(folder);
        }
    }

    public void Delete(string path) => File.Delete(path);
}
