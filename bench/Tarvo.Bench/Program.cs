/*
 * Chooses what to run from the arguments: all timed benchmarks, the help, a command or the
 * benchmarks that match a name.
 */
using Tarvo.Bench;

// A command needs a constructor without parameters, and two with the same name would throw here.
var commands = typeof(IBenchCommand).Assembly.GetTypes()
    .Where(type => !type.IsAbstract && type.IsAssignableTo(typeof(IBenchCommand)))
    .Select(type => (IBenchCommand)Activator.CreateInstance(type)!)
    .ToDictionary(command => command.Name);

// The order matters: a command's exact name wins over a benchmark that contains it, and only
// commands take further arguments.
return args switch
{
    [] => TimedBenchmarks.Run(TimedBenchmarks.All),
    ["--help" or "-h"] => ShowUsage(Console.Out, 0),
    [var name, .. var rest] when commands.TryGetValue(name, out var command) => command.Run(rest),
    [var name] when TimedBenchmarks.Named(name) is [_, ..] picked => TimedBenchmarks.Run(picked),
    _ => ShowUsage(Console.Error, 2),
};

int ShowUsage(TextWriter output, int exitCode)
{
    output.WriteLine("Usage: ./bench.sh [NAME]\n\nBenchmarks, picked by any part of their name (all of them without one):");
    Array.ForEach(TimedBenchmarks.All, type => output.WriteLine($"  {type.Name}"));
    output.WriteLine("\nCommands:");
    foreach (var command in commands.Values.OrderBy(command => command.Name))
    {
        output.WriteLine($"  {command.Name,-14}{command.Summary}");
    }

    return exitCode;
}
