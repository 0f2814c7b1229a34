/*
 * Hands the path of the game's assembly to a shell script and passes the script's exit code on as
 * its own.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using Tarvo.Desktop;

namespace Tarvo.Bench;

/// <summary>Runs refusing-statx.sh, which needs no privileges but a C compiler and x64 Linux.</summary>
internal sealed class StatxCommand : IBenchCommand
{
    public string Name => "statx";

    public string Summary => "Run the game where a filter of system calls refuses statx (x64 Linux)";

    public int Run(string[] args)
    {
        // Another system or processor gets exit code 1 and not 0, so that a trial that never ran
        // is not taken for one that passed.
        if (!OperatingSystem.IsLinux() || RuntimeInformation.OSArchitecture != Architecture.X64)
        {
            Console.Error.WriteLine("The filter that refuses statx is written for x64 Linux.");
            return 1;
        }

        // The script is looked for beside the built program, so it has to be copied to the output
        // folder with it.
        var script = Path.Combine(AppContext.BaseDirectory, "Saving", "refusing-statx.sh");
        var game = typeof(DesktopHost).Assembly.Location;
        using var trial = Process.Start("bash", [script, game]);
        trial.WaitForExit();
        return trial.ExitCode;
    }
}
