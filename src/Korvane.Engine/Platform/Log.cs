namespace Korvane.Engine;

/// <summary>The engine's log, open to every thread. Lines written while no engine runs go nowhere.</summary>
public static class Log
{
    internal static ILogSink? Sink { get; set; }

    public static void Info(string message, object? context = null) => Sink?.Write(new LogEntry(LogLevel.Info, message, context));

    public static void Warning(string message, object? context = null) =>
        Sink?.Write(new LogEntry(LogLevel.Warning, message, context));

    public static void Error(string message, object? context = null) =>
        Sink?.Write(new LogEntry(LogLevel.Error, message, context));

    /// <summary>Logs an error with its stack.</summary>
    public static void Exception(Exception error, object? context = null) =>
        Sink?.Write(new LogEntry(LogLevel.Error, error.Message, context, error));
}
