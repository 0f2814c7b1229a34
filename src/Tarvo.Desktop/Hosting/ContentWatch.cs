namespace Tarvo.Desktop;

/// <summary>
/// Stands before the log. The engine logs an error in a callback and carries on, but without its content the game would only
/// hang on a loading screen, so that error stops it instead.
/// </summary>
internal sealed class ContentWatch(ILogSink log, StopRequest stop) : ILogSink
{
    /// <summary>The bad content behind an error, however it was wrapped on its way up.</summary>
    public static ContentException? CauseOf(Exception? error) =>
        error is null ? null : error as ContentException ?? CauseOf(error.InnerException);

    public void Write(LogEntry entry)
    {
        if (CauseOf(entry.Exception) is { } badContent)
        {
            stop.Make(badContent);
        }
        else
        {
            // What goes wrong after that only follows from it, and would bury the one line that the player needs.
            log.Write(stop.Error is ContentException ? entry with { Level = LogLevel.Info } : entry);
        }
    }
}
