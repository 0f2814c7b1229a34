using System.Security.Cryptography;

namespace Tarvo.Desktop;

/// <summary>Runs an engine in a window on a data folder, from the first scene to the last save.</summary>
public sealed class DesktopHost
{
    private const string Title = "Tarvo";

    private readonly HostOptions _options;

    internal DesktopHost(HostOptions options, StopRequest stop)
    {
        _options = options;
        Stop = stop;
        OpenWindow = log => new GameWindow(Title, options.Size, log);
    }

    internal StopRequest Stop { get; }

    internal TimeProvider Clock { get; init; } = TimeProvider.System;

    internal Func<ILogSink, IWindow> OpenWindow { get; init; }

    internal IAllocator Allocator { get; init; } = FreeMemory.Allocator;

    /// <summary>Returns the process's exit code. If it is not 0, the player has been told why in one line.</summary>
    public static int Run(HostOptions options, Action<HostContext> boot)
    {
        if (new DesktopHost(options, StopRequest.OfProcess).Launch(boot) is not { } failure)
        {
            return 0;
        }

        Alert.Show(Title, failure);
        return 1;
    }

    /// <summary>Readies the process for the window, then plays. Returns what went wrong, or null after an orderly end.</summary>
    internal string? Launch(Action<HostContext> boot)
    {
        // Before the window and its drawing make their first large blocks.
        if (_options.MapsLargeBlocksApart)
        {
            Allocator.MapLargeBlocksApart();
        }

        _ = Content.DecodeAhead();
        return Play(boot);
    }

    /// <summary>Returns what went wrong, or null after an orderly end.</summary>
    internal string? Play(Action<HostContext> boot)
    {
        try
        {
            using var folder = DataFolder.Open(_options.DataDirectory);
            using var log = new FileLog(folder.Logs, _options.IsDevelopmentBuild);
            try
            {
                return Play(boot, folder, log);
            }
            catch (Exception error)
            {
                return Report(error, folder, log);
            }
        }
        catch (HostException error)
        {
            return error.Message;
        }
    }

    private static string Report(Exception error, DataFolder folder, FileLog log)
    {
        var version = DesktopPlatform.BuildVersion;
        var line = (ContentWatch.CauseOf(error), error) switch
        {
            ({ } badContent, _) => $"The game's content is damaged: {badContent.Message}",
            (_, HostException) => error.Message,
            _ => $"Tarvo {version} stopped on an unexpected error. The details are in the log, in {folder.Logs}",
        };
        log.WriteFatal(line, error);
        return line;
    }

    private string? Play(Action<HostContext> boot, DataFolder folder, FileLog log)
    {
        var platform = new DesktopPlatform(_options.IsDevelopmentBuild);
        var seed = _options.Seed ?? RandomNumberGenerator.GetInt32(int.MaxValue);
        log.Write(new LogEntry(LogLevel.Info, $"Tarvo {platform.Version} on {platform.SystemDescription}, seed {seed}."));

        using var store = new FilePreferenceStore(folder.Root, log, Clock);
        using var analytics = new LocalAnalytics(folder.Root, log, Clock);
        using var window = OpenWindow(log);
        using var engine = new GameEngine(new EngineOptions
        {
            Platform = platform,
            Preferences = store,
            Log = new ContentWatch(log, Stop),
            Clock = Clock,
            Random = new Random(seed),
        });

        try
        {
            boot(new HostContext(engine, analytics));
            SaveWarning.Watch(store);
            new FrameLoop(engine, window, store, Clock, Allocator).Run(Stop, _options.AfterFrame, _options.BetweenFrames);
        }
        finally
        {
            engine.Quit();
        }

        return Stop.Error is { } error ? Report(error, folder, log) : store.WaitForProblem()?.Text;
    }
}
