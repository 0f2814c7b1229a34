namespace Korvane.Engine;

/// <summary>One line of the log. Its context is the object or component that it is about.</summary>
public sealed record LogEntry(LogLevel Level, string Message, object? Context = null, Exception? Exception = null);
