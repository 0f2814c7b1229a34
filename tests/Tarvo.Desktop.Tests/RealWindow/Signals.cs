using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Tarvo.Desktop.Tests;

/// <summary>Unix signals, which <see cref="Process"/> cannot send.</summary>
public static class Signals
{
    public const int Hangup = 1;
    public const int Terminate = 15;

    public static void Send(Process process, int signal) => Assert.Equal(0, Kill(process.Id, signal));

    [DllImport("libc", EntryPoint = "kill")]
    private static extern int Kill(int processId, int signal);
}
