using System.Runtime.InteropServices;

namespace Tarvo.Desktop.Tests;

/// <summary>A named pipe, on which whoever opens one end waits until someone opens the other.</summary>
public static class NamedPipe
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    public static void Make(string path)
    {
        Assert.SkipWhen(OperatingSystem.IsWindows(), "Windows has no named pipes in its folders.");
        Assert.Equal(0, MakeFifo(path, Convert.ToUInt32("666", 8)));
    }

    /// <summary>Runs what must not wait on the pipe, and if it does, lets it go on and fails, so that no test can hang.</summary>
    public static T Within<T>(string path, Func<T> action)
    {
        var running = Task.Run(action);
        if (!running.Wait(Patience))
        {
            // Opening both ends at once never waits, and frees a reader or a writer that waits for the other end.
            File.Open(path, FileMode.Open, FileAccess.ReadWrite).Dispose();
            Assert.Fail($"Waited on the pipe {path}.");
        }

        return running.Result;
    }

    [DllImport("libc", EntryPoint = "mkfifo", SetLastError = true)]
    private static extern int MakeFifo([MarshalAs(UnmanagedType.LPUTF8Str)] string path, uint mode);
}
