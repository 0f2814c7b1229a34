/*
 * Builds the command line shared by commands that work on levels: an optional level, an optional
 * building, and a Work delegate for the task itself. Levels are done in turn, each reporting its
 * own problems, and the exit code is 1 if any of them failed.
 */
using System.CommandLine;
using Tarvo.Battle;

namespace Tarvo.Editor;

/// <summary>The shape of a command that works through one level or all of them, on one building or all.</summary>
internal static class LevelCommand
{
    /// <summary>Does the work on one level, and answers what is left wrong with it.</summary>
    public delegate IEnumerable<string> Work(LevelDesign level, string? buildingId, TextWriter output);

    public static Command Create(string name, string description, Work work)
    {
        var level = new Argument<string?>("level")
        {
            Description = "A level's name; all levels without one",
            Arity = ArgumentArity.ZeroOrOne,
        };
        var building = new Option<string?>("--building") { Description = "Only the ways from the building with this id" };
        var command = new Command(name, description) { level, building };
        command.Validators.Add(line =>
        {
            if (line.GetResult(building) is not null && line.GetResult(level) is not { Tokens.Count: > 0 })
            {
                line.AddError("--building needs a level.");
            }
        });
        command.SetAction(line =>
        {
            var names = line.GetValue(level) is { } one ? [Known.Level(one)] : Known.Levels();
            // The validator has made sure that a building comes with a level, so names holds just
            // that one. The id is looked up before any work starts.
            var buildingId = line.GetValue(building) is { } id ? Known.Building(LevelDesign.Load(names[0]), id) : null;
            var failed = 0;
            foreach (var (index, each) in names.Index())
            {
                // No line break: the work's own message, or "failed", completes the line.
                line.InvocationConfiguration.Output.Write($"[{index + 1}/{names.Count}] {each}: ");
                failed += TryWork(each, buildingId, work, line.InvocationConfiguration) ? 0 : 1;
            }

            return failed == 0 ? 0 : 1;
        });
        return command;
    }

    // One broken level does not keep the others from being done.
    private static bool TryWork(string name, string? buildingId, Work work, InvocationConfiguration console)
    {
        try
        {
            // ToList runs a lazy sequence to its end inside the try, so that a ContentException
            // thrown midway is still caught.
            var problems = work(LevelDesign.Load(name), buildingId, console.Output).ToList();
            problems.ForEach(problem => console.Error.WriteLine($"{LevelDesign.PathOf(name)}: {problem}"));
            return problems.Count == 0;
        }
        catch (ContentException fault)
        {
            console.Output.WriteLine("failed");
            EditorCommand.Report(fault, console.Error);
            return false;
        }
    }
}
