namespace Tarvo.Desktop;

/// <summary>A step of a save that failed. The message is the whole line, for the log; the problem is what a player reads.
/// </summary>
internal sealed class SaveException(string message, SaveProblem problem, Exception? cause = null) : IOException(message, cause)
{
    public SaveProblem Problem { get; } = problem;

    /// <summary>The system's refusal of a step in a folder, as the save tells it.</summary>
    public static SaveException Of(Exception refusal, string folder) =>
        refusal as SaveException ?? new SaveException(refusal.Message, SaveProblem.Of(refusal, folder), refusal);

    /// <summary>The same again, for a later try that fails in the same way.</summary>
    public SaveException Again() => new(Message, Problem, InnerException);
}
