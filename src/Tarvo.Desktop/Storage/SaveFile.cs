using System.Text.RegularExpressions;

namespace Tarvo.Desktop;

/// <summary>prefs.json and the copies beside it. A write or an erase that is cut short leaves the old or the new state.</summary>
internal sealed class SaveFile(string folder, IDisk disk, ILogSink log)
{
    private const int MostDrafts = 100;

    private readonly string _previous = Path.Combine(folder, "prefs.previous.json");

    // The previous copy is made from these bytes, not from the file, which may have been damaged since it was read.
    private byte[]? _nextPrevious;
    private bool _isPreviousLost;

    // A save that was read with values left out, kept aside before anything overwrites it.
    private (string Path, byte[] Bytes)? _partlyRead;

    // Said once for as long as the same folders stand in the way of the drafts.
    private string? _foldersInTheWay;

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
        var previousError = _nextPrevious is null ? null : TryReplace(_previous, _nextPrevious, copyOf: target);
        var bytes = SaveFormat.Write(values);

        // A save made anew, where a damaged one was set aside, is no more open than the copy that its values came from.
        Replace(target, bytes, copyOf: File.Exists(target) ? null : LoadedFrom);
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
        var copies = Directory.GetFiles(folder, SetAsideName("*"))
            .Concat([.. DraftsLeftIn(DraftStem(Location)), _previous, Location]);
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

    // Drafts are written beside the file that they replace, since a rename is one step only within a folder: prefs.tmp,
    // prefs.2.tmp and on in the data folder, and in a folder of the player's names that carry the file's and the game's, as
    // save.json.tarvo.tmp, which no file of the player's is likely to have.
    private string DraftStem(string path)
    {
        var draftFolder = Path.GetDirectoryName(path)!;
        return Path.Combine(
            draftFolder, draftFolder == Path.GetDirectoryName(Location) ? "prefs" : Path.GetFileName(path) + ".tarvo");
    }

    private static string DraftName(string stem, int number) => number == 1 ? $"{stem}.tmp" : $"{stem}.{number}.tmp";

    // What stands under the names of drafts, which none but the game gives.
    private static IEnumerable<string> DraftsLeftIn(string stem)
    {
        var name = Path.GetFileName(stem);
        var draftName = new Regex($@"^{Regex.Escape(name)}(\.([2-9]|[1-9][0-9]+))?\.tmp$");
        return Directory.EnumerateFileSystemEntries(Path.GetDirectoryName(stem)!, $"{name}*.tmp")
            .Where(path => draftName.IsMatch(Path.GetFileName(path)));
    }

    // The file that prefs.json stands for: itself, or the end of its chain of links, so that a save kept elsewhere through a
    // link goes on being written there and the link stays.
    private string Target()
    {
        if (EndOfLink() is not { } target)
        {
            return Location;
        }

        var targetFolder = Path.GetDirectoryName(target)!;
        return Path.Exists(target) ? target : throw new IOException(Directory.Exists(targetFolder)
            ? $"it is a link to {target}, which is not there. Put the save back there, or remove the link."
            : $"it is a link into {targetFolder}, a folder that is not there. Put it back, or remove the link.");
    }

    // Where the chain of links that prefs.json is leads, whether or not anything is there; null when it is no link.
    private string? EndOfLink() => new FileInfo(Location).LinkTarget is null
        ? null
        : new FileInfo(Location).ResolveLinkTarget(returnFinalTarget: true)!.FullName;

    /// <param name="copyOf">The save whose bytes these are, if not the file replaced: the new file is no more open than either.
    /// </param>
    private void Replace(string path, byte[] bytes, string? copyOf = null)
    {
        if (Directory.Exists(path))
        {
            throw new IOException("a folder is in its place. Move it away.");
        }

        var stem = DraftStem(path);
        var mode = (Disk.ModeOf(path), copyOf is null ? null : Disk.ModeOf(copyOf)) switch
        {
            ({ } own, { } copied) => own & copied,
            var (own, copied) => own ?? copied,
        };
        var draft = WriteDraft(stem, bytes, mode);
        try
        {
            disk.Rename(draft, path);
        }
        catch (Exception error) when (Disk.IsRefusal(error))
        {
            // A file that can't be replaced refuses every try, and each would leave one more draft beside it.
            TryDelete(draft);
            throw;
        }

        disk.SyncFolder(Path.GetDirectoryName(path)!);

        ClearDraftsLeft(stem, path);
    }

    // A draft that a kill or a power cut left behind is of no more use than the one just renamed. Only plain files are
    // drafts, and never the save that prefs.json leads to, even when its name is a draft's: the bytes of a damaged one are
    // kept aside before anything else is written, and the link goes on leading there. The save has gone well whether or not
    // the drafts can be cleared now; a later one will.
    private void ClearDraftsLeft(string stem, string path)
    {
        string[] left;
        try
        {
            var end = EndOfLink();
            left =
            [
                .. DraftsLeftIn(stem).Where(draft =>
                    draft != path && draft != end && new FileInfo(draft).LinkTarget is null && FileKind.IsPlainFile(draft)),
            ];
        }
        catch (Exception error) when (Disk.IsRefusal(error))
        {
            return;
        }

        Array.ForEach(left, TryDelete);
    }

    private void KeepPartlyRead()
    {
        if (_partlyRead is not { } partlyRead)
        {
            return;
        }

        var (path, bytes) = partlyRead;
        var aside = KeepCopy(bytes, path);
        _partlyRead = null;
        Warn($"The save {path} held values that could not be read; it was kept as it was in {Path.GetFileName(aside)}.");
    }

    private Exception? TryReplace(string path, byte[] bytes, string copyOf)
    {
        try
        {
            Replace(path, bytes, copyOf);
            return null;
        }
        catch (Exception error) when (Disk.IsRefusal(error))
        {
            return error;
        }
    }

    // A draft is only ever made as a new file, so that nothing that has its name, a pipe, a device or a file of the player's,
    // is written into or over: a name that is taken, the save's own among them, is passed over for the next. A full disk
    // fails on the first free name. Past a hundred names, whatever holds them will not be gone by the next: the save fails,
    // rather than trying names without end on a disk that says that every one is taken.
    private string WriteDraft(string stem, byte[] bytes, UnixFileMode? mode)
    {
        var folders = new List<string>();
        for (var number = 1; number <= MostDrafts; number++)
        {
            var draft = DraftName(stem, number);
            try
            {
                disk.Write(draft, bytes, mode);
                NameFoldersInTheWay(folders, draft, number);
                return draft;
            }
            catch (Exception error) when (Disk.IsTaken(error) || (Disk.IsRefusal(error) && Directory.Exists(draft)))
            {
                if (Directory.Exists(draft))
                {
                    folders.Add(Path.GetFileName(draft));
                }
            }
        }

        throw new IOException($"{Path.GetFileName(DraftName(stem, 1))} to {Path.GetFileName(DraftName(stem, MostDrafts))} in "
            + $"{Path.GetDirectoryName(stem)} are all taken, where the save is drafted. Move them away.");
    }

    // One name taken is what the second is for; past both, whatever folders took them are named.
    private void NameFoldersInTheWay(List<string> folders, string draft, int number)
    {
        if (number <= 2 || folders.Count == 0)
        {
            return;
        }

        var names = folders.Count == 1
            ? $"{folders[0]} is a folder"
            : $"{string.Join(", ", folders[..^1])} and {folders[^1]} are folders";
        var message = $"In {Path.GetDirectoryName(draft)}, {names} where the save is drafted; it was drafted as "
            + $"{Path.GetFileName(draft)} instead. Move them away.";
        if (message != _foldersInTheWay)
        {
            _foldersInTheWay = message;
            Warn(message);
        }
    }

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
                SetAside(path, bytes);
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

    // A save that can't be written is found again at every start, and one copy of it is enough.
    private string KeepCopy(byte[] bytes, string copyOf)
    {
        var kept = Directory.GetFiles(folder, SetAsideName("*")).FirstOrDefault(copy =>
            FileKind.IsPlainFile(copy) && disk.Read(copy) is { } keptBytes && keptBytes.SequenceEqual(bytes));
        if (kept is not null)
        {
            return kept;
        }

        // Through a draft, as any copy is, so that a cut never leaves half of it under the kept name.
        var aside = FreeSetAsideName();
        Replace(aside, bytes, copyOf);
        return aside;
    }

    // A link to a file stays, so that the save goes on being written where it leads; only the bytes are kept aside. Anything
    // else is moved aside whole, a link to a pipe or a device too, which is no place to write to.
    private void SetAside(string path, byte[] bytes)
    {
        if (new FileInfo(path).LinkTarget is not null && FileKind.IsPlainFile(path))
        {
            var copy = KeepCopy(bytes, path);
            Warn($"The save {path} is damaged and was kept as it was in {Path.GetFileName(copy)}; the link stays.");
            return;
        }

        var aside = FreeSetAsideName();
        disk.Rename(path, aside);
        Warn($"The save {path} is damaged and was set aside as {Path.GetFileName(aside)}.");
    }

    private void Warn(string message) => log.Write(new LogEntry(LogLevel.Warning, message));
}
