/*
 * Runs the content check and prints its faults to the error stream and their count to the output.
 * The exit code is 0 only without faults, so that scripts can rely on it.
 */
using System.CommandLine;

namespace Tarvo.Editor;

/// <summary>`check`: lists every fault of the content.</summary>
internal static class CheckCommand
{
    public static Command Create()
    {
        var command = new Command("check", "Load all content and list every fault");
        command.SetAction(line =>
        {
            var (console, faults) = (line.InvocationConfiguration, ContentCheck.Run());
            foreach (var fault in faults)
            {
                console.Error.WriteLine(fault);
            }

            console.Output.WriteLine(faults.Count switch { 0 => "No faults.", 1 => "1 fault.", var many => $"{many} faults." });
            return faults.Count == 0 ? 0 : 1;
        });
        return command;
    }
}
