namespace Tarvo.Desktop;

/// <summary>A step of a save that failed. The problem is what a player reads; the message is the same for the log, with every
/// path in full and the system's own words, in words that follow a colon.</summary>
internal sealed class SaveException(SaveProblem problem, Exception? refusal = null)
    : IOException(SaveProblem.WithSystemWords(problem.Detail, refusal), refusal)
{
    public SaveProblem Problem { get; } = problem;

    /// <summary>The system's refusal of a step in a folder, as the save tells it.</summary>
    public static SaveException Of(Exception refusal, string folder) =>
        refusal as SaveException ?? new SaveException(SaveProblem.Of(refusal, folder), refusal);

    /// <summary>The same again, for a later try that fails in the same way.</summary>
    public SaveException Again() => new(Problem, InnerException);
}
