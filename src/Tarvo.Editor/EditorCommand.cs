/*
 * Parses the arguments, switches the content folder if asked, runs the chosen command and turns
 * its outcome into an exit code. A line that does not parse ends with 2 before any content is
 * touched. Refusals and content faults thrown by a command are caught here, printed to the error
 * writer and answered with 1.
 */
using System.CommandLine;

namespace Tarvo.Editor;

/// <summary>The authoring tool's command line.</summary>
public static class EditorCommand
{
    private const int Failed = 1;
    private const int BadUsage = 2;

    public static int Run(string[] args, TextWriter output, TextWriter error)
    {
        var contentFolder = new Option<DirectoryInfo>("--content")
        {
            Description = "The content folder to work on, in place of the game's own",
            HelpName = "DIR",
            Recursive = true,
        }.AcceptExistingOnly();
        var root = new RootCommand("Tarvo's authoring tool")
        {
            contentFolder,
            CheckCommand.Create(),
            BakeCommand.Create(),
            ClearCommand.Create(),
            ViewCommand.Create(),
            WayCommand.Create(),
            NewCommand.Create(),
            PlayCommand.Create(),
            ExampleCommand.Create(),
        };
        // An empty line is read as --help. Without a token replacer, an argument starting with @
        // is taken literally, not as a response file.
        var line = root.Parse(args is [] ? ["--help"] : args, new ParserConfiguration { ResponseFileTokenReplacer = null });
        if (line.Errors.Count > 0)
        {
            // An unknown word is named in preference to the parser's own message: "foo" gives
            // "'foo' is not understood. See --help."
            var problem = line.UnmatchedTokens is [var unknown, ..] ? $"'{unknown}' is not understood." : line.Errors[0].Message;
            error.WriteLine($"{problem} See --help.");
            return BadUsage;
        }

        // The override lasts until the command has returned; without --content there is nothing to
        // dispose.
        using var content = line.GetValue(contentFolder) is { } folder ? Content.Use(folder.FullName) : null;
        try
        {
            // The library's own exception handler is off, so that exceptions reach the catches
            // below.
            return line.Invoke(new InvocationConfiguration
            {
                Output = output,
                Error = error,
                EnableDefaultExceptionHandler = false,
                ProcessTerminationTimeout = null,
            });
        }
        catch (ContentException fault)
        {
            Report(fault, error);
            return Failed;
        }
        catch (RefusalException refusal)
        {
            error.WriteLine(refusal.Message);
            return Failed;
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
