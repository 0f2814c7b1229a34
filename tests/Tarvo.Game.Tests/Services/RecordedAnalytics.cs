using Tarvo.Services;

namespace Tarvo.Tests;

/// <summary>Keeps each event as one line: its name, then its parameters as key=value in their order.</summary>
public sealed class RecordedAnalytics : IAnalyticsService
{
    public List<string> Lines { get; } = [];

    public string[] Named(string eventName) => [.. Lines.Where(line => line.StartsWith(eventName + " "))];

    public void Send(string eventName, IReadOnlyList<KeyValuePair<string, object>> parameters) =>
        Lines.Add(string.Join(' ', parameters.Select(pair => $"{pair.Key}={pair.Value}").Prepend(eventName)));
}
