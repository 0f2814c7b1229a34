/*
 * Send builds a finished UTF-8 line on the caller's thread and queues it without waiting. One
 * background task, started by the constructor, takes the lines in order and appends them, so
 * nothing else here touches the file. Dispose closes the queue, then waits a limited time for that
 * task to empty it.
 */
using System.Buffers;
using System.Globalization;
using System.Text.Json;
using System.Threading.Channels;
using Tarvo.Services;

namespace Tarvo.Desktop;

/// <summary>
/// Keeps analytics events on this machine, one JSON object to a line of analytics.jsonl, written in the background. A full file
/// becomes analytics.previous.jsonl. When the disk is slow or refuses, events are dropped: they matter less than a frame.
/// </summary>
public sealed class LocalAnalytics : IAnalyticsService, IDisposable
{
    private const int QueueLength = 1024;

    private readonly Channel<byte[]> _lines = Channel.CreateBounded<byte[]>(QueueLength);
    private readonly string _path;
    private readonly TimeProvider _clock;
    private readonly long _sizeLimit;
    private readonly Task _writing;

    public LocalAnalytics(string folder, ILogSink log, TimeProvider clock, long sizeLimit = 1 << 20)
    {
        _path = Path.Combine(folder, "analytics.jsonl");
        _clock = clock;
        _sizeLimit = sizeLimit;
        _writing = Task.Run(() => WriteLines(log));
    }

    internal TimeSpan LongestDrain { get; init; } = TimeSpan.FromSeconds(2);

    public void Send(string eventName, IReadOnlyList<KeyValuePair<string, object>> parameters)
    {
        var line = new ArrayBufferWriter<byte>();
        using (var json = new Utf8JsonWriter(line))
        {
            json.WriteStartObject();
            json.WriteString("time", _clock.GetUtcNow().UtcDateTime);
            json.WriteString("event", eventName);
            json.WriteStartObject("params");
            foreach (var (key, value) in parameters)
            {
                WriteParameter(json, key, value);
            }

            json.WriteEndObject();
            json.WriteEndObject();
        }

        // Disposing the JSON writer has flushed it into the buffer, so the line break lands after
        // the object.
        line.Write("\n"u8);
        // With 1024 lines waiting, or after Dispose, TryWrite returns false at once and the event
        // is lost.
        _lines.Writer.TryWrite(line.WrittenSpan.ToArray());
    }

    /// <summary>Gives the events still queued a moment to reach the file.</summary>
    public void Dispose()
    {
        _lines.Writer.TryComplete();
        _writing.Wait(LongestDrain);
    }

    private static void WriteParameter(Utf8JsonWriter json, string key, object value)
    {
        switch (value)
        {
            case bool flag:
                json.WriteBoolean(key, flag);
                break;
            case int or long:
                json.WriteNumber(key, Convert.ToInt64(value, CultureInfo.InvariantCulture));
                break;
            // Other types, a double among them, become JSON strings; the invariant culture keeps
            // 1.5 as "1.5" under any locale.
            default:
                json.WriteString(key, Convert.ToString(value, CultureInfo.InvariantCulture));
                break;
        }
    }

    private async Task WriteLines(ILogSink log)
    {
        var hasWarned = false;
        await foreach (var line in _lines.Reader.ReadAllAsync())
        {
            try
            {
                Append(line);
            }
            catch (Exception error) when (Disk.IsRefusal(error))
            {
                if (!hasWarned)
                {
                    // Later refusals stay silent, but each new line is still tried, so writing
                    // resumes once the disk allows it.
                    hasWarned = true;
                    log.Write(new LogEntry(LogLevel.Warning, $"Analytics events are being dropped: {error.Message}"));
                }
            }
        }
    }

    private void Append(byte[] line)
    {
        // The new line counts too: at the default limit of 1048576 bytes, a file of 1048500 moves
        // aside before a line of 100. A line above the limit is still written whole.
        if (new FileInfo(_path) is { Exists: true } file && file.Length + line.Length > _sizeLimit)
        {
            // Overwriting keeps just one older file, and the append below then creates a new one.
            file.MoveTo(Path.ChangeExtension(_path, "previous.jsonl"), overwrite: true);
        }

        File.AppendAllBytes(_path, line);
    }
}
