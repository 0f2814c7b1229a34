namespace Tarvo.Desktop;

/// <summary>prefs.json and the copies beside it. A write or an erase that is cut short leaves the old or the new state.</summary>
internal sealed class SaveFile(string folder, IDisk disk, ILogSink log)
{
    private readonly string _previous = Path.Combine(folder, "prefs.previous.json");

    // The previous copy is made from these bytes, not from the file, which may have been damaged since it was read.
    private byte[]? _nextPrevious;
    private bool _isPreviousLost;

    // A save that was read with values left out, kept aside before anything overwrites it.
    private (string Path, byte[] Bytes)? _partlyRead;

    public string Location { get; } = Path.Combine(folder, "prefs.json");

    /// <summary>The file that <see cref="Load"/> took the values from, if any.</summary>
    public string? LoadedFrom { get; private set; }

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
        var target = Target();
        KeepPartlyRead();
        var previousError = _nextPrevious is null ? null : TryReplace(_previous, _nextPrevious);
        var bytes = SaveFormat.Write(values);
        Replace(target, bytes);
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
        var copies = Directory.GetFiles(folder, SetAsideName("*")).Concat([.. DraftsBeside(Location), _previous, Location]);
        foreach (var path in copies)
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

    // Drafts are written beside the file that they replace, since a rename is one step only within a folder. In a folder of
    // the player's, they are named after the save, so as to keep clear of other names.
    private string[] DraftsBeside(string path)
    {
        var draftFolder = Path.GetDirectoryName(path)!;
        var stem = Path.Combine(
            draftFolder, draftFolder == Path.GetDirectoryName(Location) ? "prefs" : Path.GetFileNameWithoutExtension(path));
        return [stem + ".tmp", stem + ".2.tmp"];
    }

    // The file that prefs.json stands for: itself, or the end of its chain of links, so that a save kept elsewhere through a
    // link goes on being written there and the link stays.
    private string Target()
    {
        if (new FileInfo(Location).LinkTarget is null)
        {
            return Location;
        }

        var target = new FileInfo(Location).ResolveLinkTarget(returnFinalTarget: true)!.FullName;
        var targetFolder = Path.GetDirectoryName(target)!;
        return Path.Exists(target) ? target : throw new IOException(Directory.Exists(targetFolder)
            ? $"it is a link to {target}, which is not there. Put the save back there, or remove the link."
            : $"it is a link into {targetFolder}, a folder that is not there. Put it back, or remove the link.");
    }

    private void Replace(string path, byte[] bytes)
    {
        if (Directory.Exists(path))
        {
            throw new IOException("a folder is in its place. Move it away.");
        }

        var drafts = DraftsBeside(path);
        var draft = WriteDraft(drafts, bytes);
        disk.Rename(draft, path);
        disk.SyncFolder(Path.GetDirectoryName(path)!);

        // A draft that a power cut left under the other name is of no more use than the one just renamed.
        foreach (var other in drafts.Where(other => other != draft && FileKind.IsPlainFile(other)))
        {
            TryDelete(other);
        }
    }

    private void KeepPartlyRead()
    {
        if (_partlyRead is not { } partlyRead)
        {
            return;
        }

        // Through a draft, as any copy is, so that a cut never leaves half of it under the kept name.
        var (path, bytes) = partlyRead;
        var aside = FreeSetAsideName();
        Replace(aside, bytes);
        _partlyRead = null;
        Warn($"The save {path} held values that could not be read; it was kept as it was in {Path.GetFileName(aside)}.");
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
    private string WriteDraft(string[] drafts, byte[] bytes)
    {
        Exception? firstError = null;
        foreach (var draft in drafts)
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

            var isPartlyRead = false;
            var values = SaveFormat.Read(bytes, key =>
            {
                isPartlyRead = true;
                Warn($"The saved value \"{key}\" in {path} is not valid and reads as missing.");
            });
            if (values is null)
            {
                SetAside(path);
                return null;
            }

            _nextPrevious = bytes;
            LoadedFrom = path;
            _partlyRead = isPartlyRead ? (path, bytes) : null;
            return values;
        }
        catch (Exception error) when (Disk.IsRefusal(error))
        {
            var cause = Directory.Exists(path) ? "a folder is in its place. Move it away, and start the game again." : error.Message;
            throw new HostException($"The save {path} cannot be read, and was left as it is: {cause}", error);
        }
    }

    private string FreeSetAsideName() => Enumerable.InfiniteSequence(1, 1)
        .Select(number => Path.Combine(folder, SetAsideName(number)))
        .First(candidate => !Path.Exists(candidate));

    private void SetAside(string path)
    {
        var aside = FreeSetAsideName();
        disk.Rename(path, aside);
        Warn($"The save {path} is damaged and was set aside as {Path.GetFileName(aside)}.");
    }

    private void Warn(string message) => log.Write(new LogEntry(LogLevel.Warning, message));
}
