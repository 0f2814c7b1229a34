namespace Tarvo.Desktop;

/// <summary>The folder of the save and the logs, held by one running copy of the game at a time.</summary>
public sealed class DataFolder : IDisposable
{
    private const string Probe = "probe.tmp";

    private readonly FileStream _lock;

    private DataFolder(string root)
    {
        Root = root;
        Directory.CreateDirectory(root);
        RefuseOddities(root, Path.Combine(root, "lock"));

        // The system lets go of the lock however the process ends, so the file itself can stay.
        _lock = new FileStream(Path.Combine(root, "lock"), FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
    }

    /// <summary>The platform's usual place for a user's application data.</summary>
    public static string DefaultRoot => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Tarvo");

    public string Root { get; }

    public string Logs => Path.Combine(Root, "logs");

    /// <exception cref="HostException">The folder cannot be written, or another copy of the game has it.</exception>
    public static DataFolder Open(string path)
    {
        DataFolder? folder = null;
        try
        {
            folder = new DataFolder(Path.GetFullPath(path));
            Directory.CreateDirectory(folder.Logs);
            RefuseOddities(
                folder.Root, [Path.Combine(folder.Root, Probe), .. Directory.GetFileSystemEntries(folder.Logs, "*.log")]);
            File.Create(Path.Combine(folder.Root, Probe), bufferSize: 0, FileOptions.DeleteOnClose).Dispose();
            return folder;
        }
        catch (IOException error) when (folder is null && IsHeldByAnother(error))
        {
            throw new HostException($"Another copy of the game is already running on the data folder {path}.", error);
        }
        catch (Exception error) when (Disk.IsRefusal(error) || error is ArgumentException)
        {
            folder?.Dispose();
            throw error is ArgumentException
                ? new HostException($"The data folder {path} can't be used: {error.Message}", error)
                : new HostException(SaveProblem.DataFolderRefused(error, path), error);
        }
    }

    public void Dispose() => _lock.Dispose();

    // The game writes to these as files, and would wait for ever on a named pipe.
    private static void RefuseOddities(string root, params string[] paths)
    {
        foreach (var path in paths)
        {
            if (FileKind.NotAFile(path) is { } what)
            {
                throw new SaveException(SaveProblem.NotAFile(Path.GetRelativePath(root, path), what));
            }
        }
    }

    // A sharing violation on Windows; elsewhere the system's own number for "would block".
    private static bool IsHeldByAnother(IOException error) =>
        error.HResult == (OperatingSystem.IsWindows() ? SystemError.WindowsSharingViolation : SystemError.WouldWait);
}
