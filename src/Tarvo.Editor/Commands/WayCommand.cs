/*
 * Builds the three steps of shaping a route from one template. Each step takes the same level and
 * pair of buildings, and differs only in the WayEditor method it calls. Every run makes a new
 * editor, so an edit lives on between commands only in its handle file.
 */
using System.CommandLine;

namespace Tarvo.Editor;

/// <summary>`way edit`, `way save` and `way reset`: shaping a route by hand.</summary>
internal static class WayCommand
{
    public static Command Create() => new("way", "Shape the route from one building to another by hand")
    {
        Step("edit", "Write the route's handles to a file", editor => editor.Edit()),
        Step("save", "Take the route from the file, and end the edit", editor => editor.Save()),
        Step("reset", "Move the handles in the file back to the stored route", editor => editor.Reset()),
    };

    private static Command Step(string name, string description, Func<WayEditor, string> work)
    {
        var level = new Argument<string>("level") { Description = "A level's name" };
        var from = new Argument<string>("from") { Description = "The id of the building that the route leaves" };
        var to = new Argument<string>("to") { Description = "The id of the building that it leads to" };
        var command = new Command(name, description) { level, from, to };
        command.SetAction(line =>
        {
            // The constructor checks the names, so a bad one is refused before the work begins.
            // The editor owns an engine, which is disposed even when the work throws.
            using var editor = new WayEditor(
                line.GetRequiredValue(level), line.GetRequiredValue(from), line.GetRequiredValue(to));
            line.InvocationConfiguration.Output.WriteLine(work(editor));
        });
        return command;
    }
}
