/*
 * Writes to a log in a temporary folder, to hold its size within bounds and to show that a full
 * disk throws nothing at its caller.
 */
namespace Tarvo.Desktop.Tests;

public sealed class FileLogTests
{
    [Fact]
    public void An_endless_log_stays_bounded_and_keeps_its_newest_lines_as_written()
    {
        using var data = new TempFolder();
        using (var log = new FileLog(data["logs"], isDevelopmentBuild: false))
        {
            for (var i = 0; i < 1000; i++)
            {
                log.Write(new LogEntry(LogLevel.Info, $"{{line}} \"{i}\"".PadRight(10_000)));
            }
        }

        // A thousand entries padded to 10,000 characters come to some 10 million, so the upper
        // bound fails unless old lines are dropped.
        Assert.InRange(data.Log.Length, 1_000_000, 5_000_000);
        Assert.Contains("INF {line} \"999\"", data.Log);
    }

    [Fact]
    public void A_full_disk_raises_no_error_from_writing_or_closing()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Needs /dev/full.");
        using var data = new TempFolder();
        File.CreateSymbolicLink(data["tarvo.log"], "/dev/full");
        var log = new FileLog(data.Root, isDevelopmentBuild: false);

        Assert.Null(Record.Exception(() => log.Write(new LogEntry(LogLevel.Info, "Lost"))));
        Assert.Null(Record.Exception(log.Dispose));
    }
}
