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

        Alert.Show(Title, failure.Text, failure.Line);
        return 1;
    }

    /// <summary>Readies the process for the window, then plays. Returns what went wrong, or null after an orderly end.</summary>
    internal Failure? Launch(Action<HostContext> boot)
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
    internal Failure? Play(Action<HostContext> boot)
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
            // Before there is a log: the terminal is the only place for the whole line.
            return new Failure(error.Message, error.Line);
        }
    }

    private static Failure Report(Exception error, DataFolder folder, FileLog log)
    {
        var version = DesktopPlatform.BuildVersion;
        var failure = (ContentWatch.CauseOf(error), error) switch
        {
            ({ } badContent, _) => new Failure($"The game's content is damaged: {badContent.Message}"),
            (_, HostException known) => new Failure(known.Message, known.Line),
            _ => new Failure($"Tarvo {version} stopped on an unexpected error. The details are in the log, in {folder.Logs}"),
        };
        log.WriteFatal(failure.Line, error);
        return failure;
    }

    private Failure? Play(Action<HostContext> boot, DataFolder folder, FileLog log)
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

        // The log has said the whole line of a save that fails already, in the terminal too.
        return Stop.Error is { } error ? Report(error, folder, log)
            : store.WaitForProblem() is { } problem ? new Failure(problem.Text)
            : null;
    }

    /// <summary>What went wrong, in words for the box, and in a line for the terminal that may say more.</summary>
    internal sealed record Failure(string Text, string Line)
    {
        public Failure(string text)
            : this(text, text)
        {
        }
    }
}
