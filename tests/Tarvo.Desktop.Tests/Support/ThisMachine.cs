namespace Tarvo.Desktop.Tests;

/// <summary>What the machine that runs the tests refuses of its own accord, as a container's policy may refuse statx.</summary>
internal static class ThisMachine
{
    private const string StatXRefused = "The system refuses the statx call";

    /// <summary>Whether it refuses statx, as a filter of system calls does: for every path, the root too.</summary>
    public static unsafe bool RefusesStatX
    {
        get
        {
            StatusRecords.LinuxStatX record;
            return OperatingSystem.IsLinux() && FileStatus.SystemCalls.StatX("/", true, &record) != 0;
        }
    }

    /// <summary>Whether a line of the game's is the one in which it says that this machine refuses statx, which no test
    /// brings about.</summary>
    public static bool IsItsOwnRefusal(string line) => line.StartsWith(StatXRefused, StringComparison.Ordinal) && RefusesStatX;
}
