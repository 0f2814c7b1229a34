using Tarvo.Services;

namespace Tarvo.Tests;

/// <summary>
/// Keeps each event as one line: its name, then its parameters as key=value in their order. Beside it, the type of each
/// value, which the line cannot tell: a number sent as text reads the same there.
/// </summary>
public sealed class RecordedAnalytics : IAnalyticsService
{
    private readonly List<(string Name, string Types)> _types = [];

    public List<string> Lines { get; } = [];

    public string[] Named(string eventName) => [.. Lines.Where(line => line.StartsWith(eventName + " "))];

    /// <summary>The type names of the values of each event of that name, such as "Int32 String Boolean".</summary>
    public string[] TypesOf(string eventName) => [.. _types.Where(each => each.Name == eventName).Select(each => each.Types)];

    public void Send(string eventName, IReadOnlyList<KeyValuePair<string, object>> parameters)
    {
        Lines.Add(string.Join(' ', parameters.Select(pair => $"{pair.Key}={pair.Value}").Prepend(eventName)));
        _types.Add((eventName, string.Join(' ', parameters.Select(pair => pair.Value.GetType().Name))));
    }
}
