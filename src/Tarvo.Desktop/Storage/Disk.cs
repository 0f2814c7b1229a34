namespace Tarvo.Desktop;

/// <summary>The real file system.</summary>
internal sealed class Disk : IDisk
{
    /// <summary>Whether an error is the file system saying no, as opposed to a bug.</summary>
    public static bool IsRefusal(Exception error) => error is IOException or UnauthorizedAccessException;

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

    public void Write(string path, byte[] bytes)
    {
        using var file = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read, bufferSize: 0);
        file.Write(bytes);
        file.Flush(flushToDisk: true);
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
}
