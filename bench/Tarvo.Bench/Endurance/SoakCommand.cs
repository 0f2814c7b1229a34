/*
 * Runs the other commands as child processes and gathers the command lines whose exit code was not
 * 0. The list is complete before the kills start, so they have the machine to themselves.
 */
using System.Collections.Concurrent;
using System.Diagnostics;

namespace Tarvo.Bench;

/// <summary>Every long run, three processes at a time. The kills, measured in real time, come last and alone.</summary>
internal sealed class SoakCommand : IBenchCommand
{
    private const int Lanes = 3;

    private static readonly string[] SideBySide = ["monkey 1 8", "monkey 9 16", "monkey 17 24", "saves", "loads", "disks"];

    public string Name => "soak";

    public string Summary => "Run monkey, saves, loads, disks and kills";

    public int Run(string[] args)
    {
        // Without buffering a lane takes one command line whenever it is free, instead of a share
        // fixed beforehand.
        var runs = Partitioner.Create(SideBySide, EnumerablePartitionerOptions.NoBuffering);
        var failed = runs.AsParallel().WithDegreeOfParallelism(Lanes).Where(Fails).ToList();
        failed.AddRange(Fails("kills") ? ["kills"] : []);
        Console.WriteLine(failed is [] ? "Every run passed." : $"Failed: {string.Join(", ", failed)}.");
        return failed is [] ? 0 : 1;
    }

    private static bool Fails(string commandLine)
    {
        var start = BenchProcess.For(commandLine.Split(' '));
        start.RedirectStandardOutput = true;
        using var run = Process.Start(start)!;
        // Read before waiting, as a child that fills the pipe would never exit, and printed in one
        // piece, so that runs side by side do not mix their lines.
        var output = run.StandardOutput.ReadToEnd();
        run.WaitForExit();
        Console.Write(output);
        return run.ExitCode != 0;
    }
}
