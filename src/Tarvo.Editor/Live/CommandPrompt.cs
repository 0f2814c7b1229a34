using System.Collections.Concurrent;

namespace Tarvo.Editor;

/// <summary>Takes lines from the terminal, and lists or runs the commands of live objects for them.</summary>
internal sealed class CommandPrompt(TextWriter output)
{
    public const string Help =
        "Type 'list' for the commands of live objects, 'COMMAND' or 'OBJECT: COMMAND' to run one, or 'quit'.";

    private readonly ConcurrentQueue<string> _lines = new();

    /// <summary>Reads on a thread that does not keep the process alive. The end of the input leaves the game running.</summary>
    public void Listen(TextReader input) => new Thread(() =>
    {
        while (input.ReadLine() is { } line)
        {
            _lines.Enqueue(line);
        }
    })
    { Name = "Terminal", IsBackground = true }.Start();

    /// <summary>Answers the oldest line that is waiting. Main thread only.</summary>
    public void AnswerNext()
    {
        if (_lines.TryDequeue(out var line))
        {
            Answer(line);
        }
    }

    public void Answer(string line)
    {
        switch (line.Trim())
        {
            case "" or "help":
                output.WriteLine(Help);
                break;
            case "list":
                List();
                break;
            case "quit":
                App.Quit();
                break;
            case var request:
                output.WriteLine(Run(request));
                break;
        }
    }

    private static string Run(string request)
    {
        var found = LiveCommand.Find(request);
        if (found is not [var command])
        {
            return found is [var first, ..]
                ? $"{found.Length} objects have that command: name one, as in '{first}'."
                : $"No live object has '{request}'. {Help}";
        }

        try
        {
            command.Run();
            return $"Ran {command}{(GameEngine.Current.HasFocus ? "" : ". The game goes on when its window is in front.")}";
        }
        catch (Exception error)
        {
            Log.Exception(error, command.Target);
            return $"{command} failed: {error.Message}";
        }
    }

    private void List()
    {
        foreach (var commands in LiveCommand.FindAll().GroupBy(command => command.ObjectPath))
        {
            output.WriteLine($"{commands.Key}: {string.Join(", ", commands.Select(command => command.Name))}");
        }
    }
}
