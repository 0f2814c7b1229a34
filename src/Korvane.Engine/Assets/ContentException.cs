namespace Korvane.Engine;

/// <summary>A content file cannot be used. The message is one line about the first fault, fit to show as it is.</summary>
public sealed class ContentException(IReadOnlyList<ContentFault> faults)
    : Exception(faults.Count == 1 ? faults[0].ToString() : $"{faults[0]} (and {faults.Count - 1} more)")
{
    public ContentException(string file, string field, string problem)
        : this([new ContentFault(file, field, problem)])
    {
    }

    public IReadOnlyList<ContentFault> Faults { get; } = faults;
}
