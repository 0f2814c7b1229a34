namespace Tarvo.Desktop;

/// <summary>
/// The preference store of a data folder. Besides every <see cref="Save"/>, it writes itself about a second after a change at
/// the latest, on a worker thread, from a snapshot taken between frames. A write that fails is tried again at the same pace.
/// </summary>
public sealed class FilePreferenceStore : PreferenceStore, IDisposable
{
    private const long NothingSaved = -1;
    private static readonly TimeSpan WriteInterval = TimeSpan.FromSeconds(1);

    private readonly SaveFile _file;
    private readonly ILogSink _log;
    private readonly TimeProvider _clock;
    private long? _lastSnapshotAt;
    private volatile SaveProblem? _problem;

    // One write runs at a time, and these are read only once it is over, so they need no lock.
    private Task _writing = Task.CompletedTask;
    private long _savedRevision;

    /// <exception cref="HostException">A save is there but cannot be read.</exception>
    public FilePreferenceStore(string folder, ILogSink log, TimeProvider clock)
        : this(folder, log, clock, new Disk())
    {
    }

    internal FilePreferenceStore(string folder, ILogSink log, TimeProvider clock, IDisk disk)
    {
        _file = new SaveFile(folder, disk, log);
        _log = log;
        _clock = clock;
        SayWhatTheSystemRefuses();
        Dictionary<string, object> loaded;
        bool isCurrent;
        try
        {
            loaded = _file.Load(out isCurrent);
        }
        finally
        {
            SayWhatTheSystemRefuses();
        }

        foreach (var (key, value) in loaded)
        {
            Set(key, value);
        }

        _savedRevision = isCurrent ? Revision : NothingSaved;
    }

    /// <summary>The file that the values were read from, or prefs.json if there was none.</summary>
    public override string Origin => _file.LoadedFrom ?? _file.Location;

    /// <summary>Why the last write that has ended failed, in the words that the player reads, or null. Never waits, so that
    /// the strip can ask at every frame.</summary>
    internal SaveProblem? CurrentProblem => _problem;

    /// <summary>Why the last write failed, in the words that the player reads and in the log's line, or null if it went
    /// well. Waits for a write that is under way.</summary>
    internal SaveProblem? WaitForProblem()
    {
        FinishWriting();
        return _problem;
    }

    public override void Save()
    {
        FinishWriting();
        if (_savedRevision != Revision)
        {
            Write(TakeSnapshot());
        }
    }

    /// <summary>Starts a write in the background if one is due. The host calls it while no frames run.</summary>
    public void SaveIfDue()
    {
        var isRested = _lastSnapshotAt is not { } last || _clock.GetElapsedTime(last) >= WriteInterval;
        if (isRested && _writing.IsCompleted && _savedRevision != Revision)
        {
            FinishWriting();
            StartWriting(TakeSnapshot());
        }
    }

    /// <summary>Waits for a write that is under way, and starts none.</summary>
    public void Dispose() => FinishWriting();

    internal void FinishWriting()
    {
        var writing = _writing;
        _writing = Task.CompletedTask;
        writing.GetAwaiter().GetResult();
    }

    protected override void OnFrameEnded() => SaveIfDue();

    // Not on the pool, where it could queue behind the bots' thinking.
    private void StartWriting(Snapshot snapshot) => _writing = Task.Factory.StartNew(
        () => Write(snapshot), CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);

    private Snapshot TakeSnapshot()
    {
        _lastSnapshotAt = _clock.GetTimestamp();
        return new Snapshot([.. Values], Revision, IsWiped);
    }

    private void Write(Snapshot snapshot)
    {
        try
        {
            if (snapshot.IsWiped)
            {
                _file.Erase();
            }
            else
            {
                _file.Write(snapshot.Values);
            }

            _savedRevision = snapshot.Revision;

            // Kept, but not where the next launch reads it, or a wipe that left a save: the player is told for as long as
            // the game runs, and at its end.
            Report(_file.Notice, isTriedAgain: false);
        }
        catch (Exception error) when (Disk.IsRefusal(error))
        {
            var failure = SaveException.Of(error, Path.GetDirectoryName(_file.Location)!);
            Report(SaveProblem.NotSaved(failure, _file.Location));
        }

        SayWhatTheSystemRefuses();
    }

    // The data folder finds it out before there is a log, and the save may find it out later: the first store to hear of it
    // says it, before what follows from it, once for the whole process, even where the save cannot be read.
    private void SayWhatTheSystemRefuses()
    {
        if (FileStatus.TakeNews() is { } news)
        {
            _log.Write(new LogEntry(LogLevel.Warning, news));
        }
    }

    // A disk that stays full is mentioned once, not once a second.
    private void Report(SaveProblem? problem, bool isTriedAgain = true)
    {
        var said = _problem?.Line;
        _problem = problem;
        if (problem?.Line != said)
        {
            _log.Write(problem is null ? new LogEntry(LogLevel.Info, "Progress is being saved again.")
                : new LogEntry(isTriedAgain ? LogLevel.Error : LogLevel.Warning, problem.Line));
        }
    }

    private sealed record Snapshot(KeyValuePair<string, object>[] Values, long Revision, bool IsWiped);
}
