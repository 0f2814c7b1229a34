using System.Globalization;
using Serilog;
using Serilog.Core;
using Serilog.Events;

namespace Tarvo.Desktop;

/// <summary>
/// The log: everything goes to a few files of bounded size, and warnings and errors to the terminal too. A development build
/// shows every line there, with stacks.
/// </summary>
internal sealed class FileLog(string folder, bool isDevelopmentBuild) : ILogSink, IDisposable
{
    private const int FileSizeLimit = 1 << 20;
    private const int FileCount = 4;
    private const string Line = "{Text:l}";

    private readonly Logger _logger = new LoggerConfiguration()
        .WriteTo.File(
            Path.Combine(folder, "tarvo.log"),
            outputTemplate: "{Timestamp:yyyy-MM-dd HH:mm:ss.fff} {Level:u3} {Message:l}{NewLine}{Exception}",
            formatProvider: CultureInfo.InvariantCulture,
            fileSizeLimitBytes: FileSizeLimit,
            rollOnFileSizeLimit: true,
            retainedFileCountLimit: FileCount)
        .WriteTo.Conditional(entry => entry.Level != LogEventLevel.Fatal, terminal => terminal.Console(
            isDevelopmentBuild ? LogEventLevel.Information : LogEventLevel.Warning,
            isDevelopmentBuild ? "{Level:u3} {Message:l}{NewLine}{Exception}" : "{Message:l}{NewLine}",
            CultureInfo.InvariantCulture,
            standardErrorFromLevel: LogEventLevel.Verbose))
        .CreateLogger();

    public void Write(LogEntry entry)
    {
        var level = entry.Level switch
        {
            LogLevel.Info => LogEventLevel.Information,
            LogLevel.Warning => LogEventLevel.Warning,
            _ => LogEventLevel.Error,
        };
        _logger.Write(level, entry.Exception, Line, entry.Context is null ? entry.Message : $"{entry.Message} ({entry.Context})");
    }

    /// <summary>Records what ended the program, in the file alone: the player is told separately.</summary>
    public void WriteFatal(string message, Exception error) => _logger.Fatal(error, Line, message);

    public void Dispose()
    {
        try
        {
            _logger.Dispose();
        }
        catch (IOException)
        {
            // The last lines did not fit on the disk, and there is no log left to say so in.
        }
    }
}
