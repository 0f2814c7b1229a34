using System.Collections.Concurrent;

namespace Korvane.Engine;

/// <summary>A log that keeps its lines to be read back.</summary>
public sealed class CapturedLog : ILogSink
{
    private readonly ConcurrentQueue<LogEntry> _entries = new();

    public IReadOnlyList<LogEntry> Entries => [.. _entries];

    public IReadOnlyList<string> Infos => Lines(LogLevel.Info);

    public IReadOnlyList<string> Warnings => Lines(LogLevel.Warning);

    /// <summary>The error lines; one that came from an exception has its stack.</summary>
    public IReadOnlyList<string> Errors => Lines(LogLevel.Error);

    public void Write(LogEntry entry) => _entries.Enqueue(entry);

    public void Clear() => _entries.Clear();

    private string[] Lines(LogLevel level) =>
        [.. _entries.Where(entry => entry.Level == level).Select(entry => entry.Exception?.ToString() ?? entry.Message)];
}
