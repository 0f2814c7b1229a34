/*
 * Starts a shell script in namespaces of its own, hands it the path of the game's assembly and
 * passes its exit code on.
 */
using System.Diagnostics;
using Tarvo.Desktop;

namespace Tarvo.Bench;

/// <summary>Runs refusing-disks.sh, which needs no privileges but a Linux that allows user namespaces.</summary>
internal sealed class DisksCommand : IBenchCommand
{
    public string Name => "disks";

    public string Summary => "Run the game on a full disk and in a read-only folder (Linux)";

    public int Run(string[] args)
    {
        if (!OperatingSystem.IsLinux())
        {
            Console.Error.WriteLine("The full and read-only disks can only be tried on Linux.");
            return 1;
        }

        var script = Path.Combine(AppContext.BaseDirectory, "Saving", "refusing-disks.sh");
        var game = typeof(DesktopHost).Assembly.Location;
        // Mapped to root, the script may mount file systems without real privileges, and the
        // mounts stay out of sight of the rest of the system.
        using var trial = Process.Start("unshare", ["--map-root-user", "--mount", "bash", script, game]);
        trial.WaitForExit();
        return trial.ExitCode;
    }
}
