using System.Runtime.InteropServices;

namespace Tarvo.Desktop.Tests;

/// <summary>A data folder of its own for each test, and the ways to fill it that the tests of the save share. The system's
/// calls are put back after each test.</summary>
public abstract class SaveFixture : IDisposable
{
    private protected readonly TempFolder _data = new();
    private protected readonly CapturedLog _log = new();
    private protected readonly SteppedClock _clock = new();

    /// <summary>More than any test of a save should take to get through; a save that never does fails the test.</summary>
    private protected const int MostTries = 100;

    protected SaveFixture() => HearWhatTheSystemRefuses();

    public void Dispose()
    {
        FileStatus.Calls = FileStatus.SystemCalls;
        _data.Dispose();
    }

    /// <summary>Lets a save take no step of the disk, then one, two and on, until one gets through; one that never does
    /// fails the test rather than hangs it.</summary>
    /// <param name="isThrough">Saves with so many steps, checks what is left, and answers whether the save got through.</param>
    private protected static void EveryStepUntilASaveGetsThrough(Func<int, bool> isThrough)
    {
        for (var steps = 0; steps < MostTries; steps++)
        {
            if (isThrough(steps))
            {
                return;
            }
        }

        Assert.Fail($"No save got through, with up to {MostTries} steps of the disk.");
    }

    private protected static int? LevelIn(string path) =>
        SaveFormat.Read(File.ReadAllBytes(path), _ => { })?["level"] as int?;

    private protected void Put(string kind, string name)
    {
        switch (kind)
        {
            case "folder":
                Directory.CreateDirectory(_data[name]);
                break;
            case "pipe":
                NamedPipe.Make(_data[name]);
                break;
            case "socket":
                // One that no program listens on, as one that is left when its program is gone.
                Assert.SkipUnless(OperatingSystem.IsLinux(), "Needs a socket made as a file.");
                Assert.Equal(0, MakeNode(_data[name], 0xC000 | Convert.ToUInt32("666", 8), 0));
                break;
            default:
                Assert.SkipUnless(OperatingSystem.IsLinux(), $"Needs {kind}.");
                File.CreateSymbolicLink(_data[name], kind);
                break;
        }
    }

    [DllImport("libc", EntryPoint = "mknod")]
    private static extern int MakeNode([MarshalAs(UnmanagedType.LPUTF8Str)] string path, uint mode, ulong device);

    /// <summary>Makes the system refuse the calls that a row names, until the end of the test (see
    /// <see cref="RefusingCalls.Named"/>).</summary>
    private protected static void Refuse(string calls) => FileStatus.Calls = RefusingCalls.Named(calls);

    // Where the machine itself refuses a call, as under a container policy that refuses statx, the first store of the process
    // says so once; that line is the machine's and no test's, so it is heard before the test begins. A test that puts other
    // calls in the system's place forgets it with them (see FileStatus.Calls), and hears its own.
    private static void HearWhatTheSystemRefuses()
    {
        FileStatus.Of(Path.GetTempPath());
        FileStatus.TakeNews();
    }

    private protected void Link(string name, string target)
    {
        if (File.Exists(_data[name]) || new FileInfo(_data[name]).LinkTarget is not null)
        {
            File.Delete(_data[name]);
        }

        File.CreateSymbolicLink(_data[name], target);
    }

    private protected FilePreferenceStore Open(IDisk? disk = null) => Open(_data.Root, disk);

    private protected FilePreferenceStore Open(string folder, IDisk? disk = null) =>
        new(folder, _log, _clock, disk ?? new Disk());

    private protected void SaveLevels(params int[] levels) => SaveLevelsIn(_data.Root, levels);

    private protected void SaveLevelsIn(string folder, params int[] levels)
    {
        var store = Open(folder);
        foreach (var level in levels)
        {
            store.SetInt("level", level);
            store.Save();
            Assert.Null(store.WaitForProblem());
        }
    }
}
