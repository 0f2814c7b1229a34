namespace Tarvo.Desktop.Tests;

/// <summary>
/// The tests that put other calls in the place of the system's for the whole process (see <see cref="FileStatus.Calls"/>).
/// They run alone, after the rest, whether or not the others run side by side; the others read files too.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SystemCallsCollection
{
    public const string Name = "The system's calls";
}
