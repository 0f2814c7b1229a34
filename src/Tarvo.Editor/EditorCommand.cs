using System.CommandLine;

namespace Tarvo.Editor;

/// <summary>The authoring tool's command line.</summary>
public static class EditorCommand
{
    private static readonly Option<DirectoryInfo> ContentFolder = new Option<DirectoryInfo>("--content")
    {
        Description = "The content folder to work on, in place of the game's own",
        Recursive = true,
    }.AcceptExistingOnly();

    public static int Run(string[] args, TextWriter output, TextWriter error)
    {
        var root = new RootCommand("Tarvo's authoring tool") { ContentFolder, BakeCommand.Create(), ClearCommand.Create() };
        var line = root.Parse(args);
        var folder = line.Errors.Count == 0 ? line.GetValue(ContentFolder) : null;
        using var content = folder is null ? null : Content.Use(folder.FullName);
        try
        {
            return line.Invoke(
                new InvocationConfiguration { Output = output, Error = error, EnableDefaultExceptionHandler = false });
        }
        catch (ContentException fault)
        {
            Report(fault, error);
            return 1;
        }
    }

    internal static void Report(ContentException fault, TextWriter error)
    {
        foreach (var each in fault.Faults)
        {
            error.WriteLine(each);
        }
    }
}
