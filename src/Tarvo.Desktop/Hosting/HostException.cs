namespace Tarvo.Desktop;

/// <summary>The program cannot go on, for a reason that the player can mend. The message is one line, fit to show.</summary>
public sealed class HostException(string message, Exception? cause = null) : Exception(message, cause)
{
    /// <summary>A problem of the save's, in the player's words, and in full for the terminal and the log.</summary>
    internal HostException(SaveProblem problem, Exception cause)
        : this(problem.Text, cause) => Line = problem.Line;

    /// <summary>The same for the terminal and the log, which have room for whole paths and the system's own words.</summary>
    public string Line { get; } = message;
}
