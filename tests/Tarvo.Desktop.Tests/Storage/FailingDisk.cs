namespace Tarvo.Desktop.Tests;

/// <summary>The real disk, until it has taken a given number of steps. The write that fails leaves half its bytes.</summary>
internal sealed class FailingDisk : IDisk
{
    private readonly Disk _disk = new();

    public int StepsLeft { get; set; } = int.MaxValue;

    public int? LastWritingThread { get; private set; }

    public byte[]? Read(string path) => _disk.Read(path);

    public void Write(string path, byte[] bytes)
    {
        LastWritingThread = Environment.CurrentManagedThreadId;
        _disk.Write(path, bytes[..(bytes.Length / 2)]);
        Step(() => _disk.Write(path, bytes));
    }

    public void Rename(string path, string newPath) => Step(() => _disk.Rename(path, newPath));

    public void Delete(string path) => Step(() => _disk.Delete(path));

    private void Step(Action step)
    {
        if (StepsLeft-- <= 0)
        {
            throw new IOException("No space left on device");
        }

        step();
    }
}
