/*
 * Checks the event log that LocalAnalytics keeps in a temporary folder: its line format, its size
 * limit and its behaviour when the file can't be written. Each test sends its events inside a
 * using block and looks at the files or the captured log only after the analytics has been
 * disposed.
 */
namespace Tarvo.Desktop.Tests;

public sealed class LocalAnalyticsTests : IDisposable
{
    private readonly TempFolder _data = new();
    private readonly CapturedLog _log = new();

    [Fact]
    public void An_event_is_one_line_with_its_parameters_in_order()
    {
        using (var analytics = Open())
        {
            analytics.Send("level_finish", [new("result", "win\n"), new("level", 3), new("online", false)]);
        }

        Assert.Equal(
            ["""{"time":"2026-01-01T12:00:00Z","event":"level_finish","params":{"result":"win\n","level":3,"online":false}}"""],
            File.ReadAllLines(_data["analytics.jsonl"]));
    }

    [Fact]
    public void The_oldest_events_make_way_for_new_ones()
    {
        using (var analytics = Open())
        {
            Array.ForEach([.. Enumerable.Range(1, 40)], number => analytics.Send($"event_{number}", []));
        }

        Assert.Equal(["analytics.jsonl", "analytics.previous.jsonl"], _data.Files);
        // An event without parameters takes about 62 characters, so 40 come to some 2,500, far
        // more than two files of 500 can hold.
        Assert.All(_data.Files, file => Assert.InRange(_data.Read(file).Length, 1, 500));
        Assert.Contains("event_40", _data.Read("analytics.jsonl"));
    }

    [Fact]
    public void A_file_that_cannot_be_written_costs_one_warning()
    {
        // A folder standing at the log's path makes opening the file fail.
        Directory.CreateDirectory(_data["analytics.jsonl"]);
        using (var analytics = Open())
        {
            analytics.Send("first", []);
            analytics.Send("second", []);
        }

        Assert.Single(_log.Warnings);
    }

    public void Dispose() => _data.Dispose();

    private LocalAnalytics Open() =>
        new(_data.Root, _log, new SteppedClock(), sizeLimit: 500) { LongestDrain = Timeout.InfiniteTimeSpan };
}
