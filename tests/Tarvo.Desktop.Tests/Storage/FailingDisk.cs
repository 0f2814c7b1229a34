using System.Runtime.InteropServices;

namespace Tarvo.Desktop.Tests;

/// <summary>
/// The real disk, until it has taken a given number of steps. The write that fails leaves half its bytes, and a power cut
/// undoes the renames and deletions that no sync of their folder has made lasting. A folder may be read-only from the start.
/// </summary>
internal sealed class FailingDisk : IDisk
{
    private readonly Disk _disk;
    private readonly Stack<Action> _unsynced = new();

    public FailingDisk() => _disk = new Disk { HandleCalls = new RefusingCalls(this) };

    public int StepsLeft { get; set; } = int.MaxValue;

    /// <summary>A disk with no room for another file, on which renames and deletions still go through.</summary>
    public bool IsFull { get; set; }

    public int? LastWritingThread { get; private set; }

    /// <summary>A folder in which nothing can be written, renamed or deleted, as on a read-only disk.</summary>
    public string? ReadOnlyFolder { get; set; }

    /// <summary>A file that nothing can replace or delete, while the folder around it can be written.</summary>
    public string? ImmutableFile { get; init; }

    /// <summary>More files that nothing can replace, rename or delete, as <see cref="ImmutableFile"/>.</summary>
    public HashSet<string> StuckFiles { get; } = [];

    /// <summary>Files that can't be deleted, though renames move them and put others in their place, as on a network disk
    /// whose server grants renames but not deletions.</summary>
    public HashSet<string> UndeletableFiles { get; } = [];

    /// <summary>A folder in which no file can be deleted, though renames go through, as on such a network disk.</summary>
    public string? UndeletableFolder { get; init; }

    /// <summary>A folder that takes new files but refuses to rename or delete any, as some network and synced folders do.
    /// </summary>
    public string? AppendOnlyFolder { get; set; }

    /// <summary>A file that the disk refuses to read, as it does one that the player may not read.</summary>
    public string? UnreadableFile { get; set; }

    /// <summary>A system that refuses to give a file the group it is meant for, as it does a player outside that group.
    /// </summary>
    public bool IsGroupRefused { get; init; }

    /// <summary>A system that refuses to say which group a file has, so that a refusal to give it one leaves it unknown.
    /// </summary>
    public bool IsGroupUnknown { get; init; }

    /// <summary>A disk that refuses to take away an access list, whether or not a file has one, as some network disks do.
    /// </summary>
    public bool IsAccessListKept { get; init; }

    /// <summary>A disk that refuses to give a file an access list, as a filter of system calls may.</summary>
    public bool IsAccessListRefused { get; init; }

    /// <summary>A disk that answers every new file with "already there", as some network disks do.</summary>
    public bool IsEveryNameTaken { get; init; }

    /// <summary>How many files it was asked to make.</summary>
    public int Writes { get; private set; }

    public byte[]? Read(string path) =>
        path == UnreadableFile ? throw new UnauthorizedAccessException("Permission denied") : _disk.Read(path);

    public string? Write(string path, byte[] bytes, FilePermissions? permissions)
    {
        LastWritingThread = Environment.CurrentManagedThreadId;
        if (IsEveryNameTaken)
        {
            // Far past any number of names that a save should try; stopped here, so that a save that tries without end
            // fails the test instead of hanging it.
            Assert.True(++Writes < 10_000, "A save tried names without end.");
            throw new IOException("File exists", OperatingSystem.IsWindows() ? SystemError.WindowsFileExists : SystemError.Exists);
        }

        RefuseIfReadOnly(path, isMade: true);
        if (IsFull)
        {
            throw NoSpace();
        }

        var listRefused = _disk.Write(path, StepsLeft > 0 ? bytes : bytes[..(bytes.Length / 2)], permissions);
        Step(() => { });
        return listRefused;
    }

    public void Rename(string path, string newPath) => Step(() =>
    {
        RefuseIfReadOnly(path, isRemoved: true);
        RefuseIfReadOnly(newPath, isRemoved: true);
        var replaced = _disk.Read(newPath);
        _disk.Rename(path, newPath);
        var isUndeletable = UndeletableFiles.Remove(path);
        UndeletableFiles.Remove(newPath);
        if (isUndeletable)
        {
            UndeletableFiles.Add(newPath);
        }

        _unsynced.Push(() =>
        {
            _disk.Rename(newPath, path);
            Restore(newPath, replaced);
        });
    });

    /// <summary>Whether the disk can swap two files in one step, as most of Linux's can.</summary>
    public bool CanSwap { get; init; } = true;

    public PlaceTaking RenameOrSwap(string path, string newPath)
    {
        var taking = PlaceTaking.NotOffered;
        Step(() =>
        {
            RefuseIfReadOnly(path, isRemoved: true);
            RefuseIfReadOnly(newPath, isRemoved: true);
            taking = CanSwap ? _disk.RenameOrSwap(path, newPath) : PlaceTaking.NotOffered;
            if (taking == PlaceTaking.Renamed)
            {
                _unsynced.Push(() => _disk.Rename(newPath, path));
            }
            else if (taking == PlaceTaking.Swapped)
            {
                _unsynced.Push(() => _disk.RenameOrSwap(newPath, path));
            }
        });
        return taking;
    }

    public void SyncFolder(string folder) => Step(() =>
    {
        _disk.SyncFolder(folder);
        _unsynced.Clear();
    });

    public void Delete(string path) => Step(() =>
    {
        RefuseIfReadOnly(path, isRemoved: true);
        if (UndeletableFiles.Contains(path) || Path.GetDirectoryName(path) == UndeletableFolder)
        {
            throw new UnauthorizedAccessException("Operation not permitted");
        }

        var deleted = _disk.Read(path);
        _disk.Delete(path);
        _unsynced.Push(() => Restore(path, deleted));
    });

    public void CutPower()
    {
        StepsLeft = 0;
        while (_unsynced.TryPop(out var undo))
        {
            undo();
        }
    }

    private static void Restore(string path, byte[]? bytes)
    {
        if (bytes is not null)
        {
            File.WriteAllBytes(path, bytes);
        }
    }

    // The system's own numbers go with the errors, as the real disk's do.
    private static IOException NoSpace() =>
        new("No space left on device", OperatingSystem.IsWindows() ? SystemError.WindowsDiskFull : SystemError.NoSpace);

    // A new file is never made over one that is there, whatever that one refuses.
    private void RefuseIfReadOnly(string path, bool isRemoved = false, bool isMade = false)
    {
        if (isRemoved && Path.GetDirectoryName(path) == AppendOnlyFolder)
        {
            throw new UnauthorizedAccessException("Access to the path is denied.");
        }

        if (Path.GetDirectoryName(path) == ReadOnlyFolder)
        {
            throw new IOException("Read-only file system", OperatingSystem.IsWindows() ? SystemError.WindowsWriteProtected : SystemError.ReadOnlyFileSystem);
        }

        if ((path == ImmutableFile || StuckFiles.Contains(path)) && !isMade)
        {
            throw new UnauthorizedAccessException("Operation not permitted");
        }
    }

    private void Step(Action step)
    {
        if (StepsLeft-- <= 0)
        {
            throw NoSpace();
        }

        step();
    }

    private sealed class RefusingCalls(FailingDisk disk) : IHandleCalls
    {
        public int ChangeGroup(int handle, uint group) =>
            disk.IsGroupRefused ? Refuse() : LibcHandleCalls.Instance.ChangeGroup(handle, group);

        public int GroupOf(int handle, out uint group)
        {
            group = 0;
            return disk.IsGroupUnknown ? Refuse() : LibcHandleCalls.Instance.GroupOf(handle, out group);
        }

        public int RemoveAccessList(int handle) =>
            disk.IsAccessListKept ? Refuse() : LibcHandleCalls.Instance.RemoveAccessList(handle);

        public int SetAccessList(int handle, byte[] list) =>
            disk.IsAccessListRefused ? Refuse() : LibcHandleCalls.Instance.SetAccessList(handle, list);

        private static int Refuse()
        {
            Marshal.SetLastPInvokeError(SystemError.NotPermitted);
            return -1;
        }
    }
}
