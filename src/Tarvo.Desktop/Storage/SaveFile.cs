namespace Tarvo.Desktop;

/// <summary>prefs.json and the copies beside it. A write or an erase that is cut short leaves the old or the new state.</summary>
internal sealed class SaveFile(string folder, IDisk disk, ILogSink log)
{
    private readonly string _previous = Path.Combine(folder, "prefs.previous.json");

    // Whatever stands in the place of the first, the second will do.
    private readonly string[] _drafts = [Path.Combine(folder, "prefs.tmp"), Path.Combine(folder, "prefs.2.tmp")];

    // The previous copy is made from these bytes, not from the file, which may have been damaged since it was read.
    private byte[]? _nextPrevious;
    private bool _isPreviousLost;

    public string Location { get; } = Path.Combine(folder, "prefs.json");

    /// <summary>The newest values that are whole; none on a first launch.</summary>
    /// <param name="isCurrent">Whether they came from prefs.json itself.</param>
    /// <exception cref="HostException">A save is there but cannot be read: playing on would overwrite it.</exception>
    public Dictionary<string, object> Load(out bool isCurrent)
    {
        var values = LoadOrSetAside(Location);
        isCurrent = values is not null;
        if (values is null && (values = LoadOrSetAside(_previous)) is not null)
        {
            Warn($"Using the previous copy of the save, {_previous}.");
        }

        return values ?? [];
    }

    /// <summary>Writes the values, and keeps what was there before as the previous copy if it can.</summary>
    public void Write(IEnumerable<KeyValuePair<string, object>> values)
    {
        var previousError = _nextPrevious is null ? null : TryReplace(_previous, _nextPrevious);
        var bytes = SaveFormat.Write(values);
        Replace(Location, bytes);
        _nextPrevious = bytes;

        // Said only once the save itself has gone well: a disk that refuses both is reported as failing to save.
        if (previousError is not null && !_isPreviousLost)
        {
            _isPreviousLost = true;
            Warn($"The previous copy of the save, {_previous}, can't be kept: {previousError.Message}");
        }
    }

    /// <summary>Deletes every copy, the current one last, so that an older one can never come back in its place.</summary>
    public void Erase()
    {
        _nextPrevious = null;
        foreach (var path in Directory.GetFiles(folder, SetAsideName("*")).Concat([.. _drafts, _previous, Location]))
        {
            // A folder in the place of a copy holds no values, and cannot be deleted as a file.
            if (!Directory.Exists(path))
            {
                disk.Delete(path);
            }
        }

        disk.SyncFolder(folder);
    }

    private static string SetAsideName(object number) => $"prefs.damaged-{number}.json";

    private void Replace(string path, byte[] bytes)
    {
        disk.Rename(WriteDraft(bytes), path);
        disk.SyncFolder(folder);
    }

    private Exception? TryReplace(string path, byte[] bytes)
    {
        try
        {
            Replace(path, bytes);
            return null;
        }
        catch (Exception error) when (Disk.IsRefusal(error))
        {
            return error;
        }
    }

    // What is in the place of a draft goes first, so that the bytes go to a new file, never into a pipe or a device. A folder
    // or a locked file there is passed over for the next name; a full disk fails on every name and is told as the first did.
    private string WriteDraft(byte[] bytes)
    {
        Exception? firstError = null;
        foreach (var draft in _drafts)
        {
            try
            {
                disk.Delete(draft);
                disk.Write(draft, bytes);
                return draft;
            }
            catch (Exception error) when (Disk.IsRefusal(error))
            {
                firstError ??= error;
                TryDelete(draft);
            }
        }

        throw firstError!;
    }

    // A draft that could not be written whole is of no use, and should not be left about.
    private void TryDelete(string path)
    {
        try
        {
            disk.Delete(path);
        }
        catch (Exception error) when (Disk.IsRefusal(error))
        {
        }
    }

    private Dictionary<string, object>? LoadOrSetAside(string path)
    {
        try
        {
            if (disk.Read(path) is not { } bytes)
            {
                return null;
            }

            var values = SaveFormat.Read(bytes, key => Warn($"The saved value \"{key}\" is not valid and reads as missing."));
            if (values is null)
            {
                SetAside(path);
                return null;
            }

            _nextPrevious = bytes;
            return values;
        }
        catch (Exception error) when (Disk.IsRefusal(error))
        {
            throw new HostException($"The save {path} cannot be read, and was left as it is: {error.Message}", error);
        }
    }

    private void SetAside(string path)
    {
        var aside = Enumerable.InfiniteSequence(1, 1)
            .Select(number => Path.Combine(folder, SetAsideName(number)))
            .First(candidate => !Path.Exists(candidate));
        disk.Rename(path, aside);
        Warn($"The save {path} is damaged and was set aside as {Path.GetFileName(aside)}.");
    }

    private void Warn(string message) => log.Write(new LogEntry(LogLevel.Warning, message));
}
