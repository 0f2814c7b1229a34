namespace Korvane.Engine;

/// <summary>Where log lines end up. It is called from any thread.</summary>
public interface ILogSink
{
    void Write(LogEntry entry);
}
