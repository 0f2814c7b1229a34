using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Tarvo.Desktop.Tests;

/// <summary>Unix signals, which <see cref="Process"/> cannot send.</summary>
public static class Signals
{
    public const int Hangup = 1;
    public const int Interrupt = 2;
    public const int Terminate = 15;

    /// <summary>Goes before a command, which would otherwise ignore the signals that nohup or a background job ignores.</summary>
    public static string[] Launcher => OperatingSystem.IsLinux() ? ["env", "--default-signal"] : [];

    public static void Send(Process process, int signal) => Assert.Equal(0, Kill(process.Id, signal));

    [DllImport("libc", EntryPoint = "kill")]
    private static extern int Kill(int processId, int signal);
}
