namespace Tarvo.Desktop.Tests;

/// <summary>
/// The real disk, until it has taken a given number of steps. The write that fails leaves half its bytes, and a power cut
/// undoes the renames and deletions that no sync of their folder has made lasting.
/// </summary>
internal sealed class FailingDisk : IDisk
{
    private readonly Disk _disk = new();
    private readonly Stack<Action> _unsynced = new();

    public int StepsLeft { get; set; } = int.MaxValue;

    public int? LastWritingThread { get; private set; }

    public byte[]? Read(string path) => _disk.Read(path);

    public void Write(string path, byte[] bytes)
    {
        LastWritingThread = Environment.CurrentManagedThreadId;
        _disk.Write(path, bytes[..(bytes.Length / 2)]);
        Step(() => _disk.Write(path, bytes));
    }

    public void Rename(string path, string newPath) => Step(() =>
    {
        var replaced = _disk.Read(newPath);
        _disk.Rename(path, newPath);
        _unsynced.Push(() =>
        {
            _disk.Rename(newPath, path);
            Restore(newPath, replaced);
        });
    });

    public void SyncFolder(string folder) => Step(() =>
    {
        _disk.SyncFolder(folder);
        _unsynced.Clear();
    });

    public void Delete(string path) => Step(() =>
    {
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

    private void Step(Action step)
    {
        if (StepsLeft-- <= 0)
        {
            throw new IOException("No space left on device");
        }

        step();
    }
}
