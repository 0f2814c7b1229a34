namespace Tarvo.Desktop;

/// <summary>prefs.json and the copies beside it. A write or an erase that is cut short leaves the old or the new state.</summary>
internal sealed class SaveFile(string folder, IDisk disk, ILogSink log)
{
    private readonly string _previous = Path.Combine(folder, "prefs.previous.json");
    private readonly Drafts _drafts = new(folder, disk, log);
    private readonly SavePlace _place = new(disk);
    private readonly SavePlace _keptPlace = new(disk);

    // The previous copy is made from these bytes, not from the file, which may have been damaged since it was read.
    private byte[]? _nextPrevious;
    private bool _isPreviousLost;

    // A save that was read with values left out, kept aside before anything overwrites it.
    private (string Path, byte[] Bytes)? _partlyRead;

    // Where another save came to stand in the save's place while the game ran: that one stays as it is, for the next launch,
    // and the progress of this run goes on being kept in the data folder, under a name of its own.
    private Displaced? _displaced;

    // A save that the wipe left, since the game never read it.
    private (string Save, string Aside)? _setAsideByWipe;

    // The first damaged copy that was moved aside, which keeps the permissions that it had: the save's own, as it is read
    // first, or else the previous copy's.
    private string? _setAside;

    public string Location { get; } = Path.Combine(folder, "prefs.json");

    /// <summary>The file that <see cref="Load"/> took the values from, if any.</summary>
    public string? LoadedFrom { get; private set; }

    /// <summary>The newest values that are whole; none on a first launch.</summary>
    /// <param name="isCurrent">Whether they came from prefs.json itself.</param>
    /// <exception cref="HostException">A save is there but cannot be read, or a damaged one cannot be set aside: playing on
    /// would overwrite it.</exception>
    public Dictionary<string, object> Load(out bool isCurrent)
    {
        var values = LoadOrSetAside(Location);
        isCurrent = values is not null;
        if (values is null && !IsPreviousTheSave() && (values = LoadOrSetAside(_previous)) is not null)
        {
            Warn($"Using the previous copy of the save, {_previous}.");
        }

        return values ?? [];
    }

    /// <summary>What the player is to hear of although the last write went through: another save that was found in the place
    /// of this one, and where the progress of this run is kept instead, or a save that the wipe left.</summary>
    public SaveProblem? Notice =>
        _displaced?.Problem ?? (_setAsideByWipe is var (save, aside) ? SaveProblem.WipeSetAside(save, aside) : null);

    /// <summary>Writes the values, and keeps what was there before as the previous copy if it can. Where the save's place
    /// holds a save that the game neither read nor wrote, that save stays, and the values go to a copy of their own; a file
    /// there that holds no save is set aside, as a damaged save is at a start.</summary>
    public void Write(IEnumerable<KeyValuePair<string, object>> values)
    {
        var bytes = SaveFormat.Write(values);
        if (_displaced is not null && !IsDisplacementOver())
        {
            KeepProgress(bytes);
            return;
        }

        var target = Target();
        RefuseStream(target);
        if (_place.Stranger(target) is { } found && !SetAsideIfDamaged(found))
        {
            Displace(target, bytes);
            return;
        }

        KeepPartlyRead();
        var previousError = _nextPrevious is null || IsPreviousTheSave() ? null : TryKeepPrevious(_nextPrevious, target);

        // A save made anew, where a damaged one was set aside, is no more open than the copy that its values came from, or
        // where there is none, than the damaged one. What is there is looked at again once the draft is written, and where the
        // system swaps the two, once more as it comes out, since a sync client may bring a file in at any moment.
        _place.Holds(bytes);
        var copyOf = File.Exists(target) ? null : LoadedFrom ?? _setAside;
        if (!_drafts.Replace(target, bytes, Location, copyOf, mayReplace: at => _place.Stranger(at) is null))
        {
            Displace(target, bytes);
            return;
        }

        _nextPrevious = bytes;

        // Said only once the save itself has gone well: a disk that refuses both is reported as failing to save.
        if (previousError is not null && !_isPreviousLost)
        {
            _isPreviousLost = true;
            Warn($"The previous copy of the save, {_previous}, can't be kept: {previousError.Message}");
        }
    }

    /// <summary>Deletes every copy, the current one last, so that an older one can never come back in its place.</summary>
    /// <exception cref="SaveException">The disk refused a step.</exception>
    public void Erase()
    {
        (_nextPrevious, _displaced, _setAsideByWipe) = (null, null, null);
        try
        {
            var drafts = _drafts.NamedBeside(Location, Location);
            string[] copies = [.. Directory.GetFiles(folder, SetAsideName("*")), .. Directory.GetFiles(folder, KeptName("*"))];
            var isStranger = IsStrangerAt(Location);
            string[] save = isStranger ? [] : [Location];
            foreach (var path in copies.Concat([.. drafts, _previous, .. save]))
            {
                // A folder in the place of a copy holds no values, and cannot be deleted as a file.
                if (Directory.Exists(path))
                {
                    continue;
                }

                if (drafts.Contains(path))
                {
                    EraseDraft(path);
                }
                else
                {
                    disk.Delete(path);
                }
            }

            // Moved out of the way, so that the next launch is a first launch all the same, but not removed: it is the player's.
            if (isStranger)
            {
                var aside = FreeName(KeptName);
                disk.Rename(Location, aside);
                _setAsideByWipe = (Location, aside);
            }

            disk.SyncFolder(folder);
        }
        catch (Exception error) when (Disk.IsRefusal(error))
        {
            throw SaveException.Of(error, folder);
        }
    }

    private static string SetAsideName(object number) => $"prefs.damaged-{number}.json";

    private static string KeptName(object number) => $"prefs.kept-{number}.json";

    private void Displace(string found, byte[] bytes)
    {
        _displaced = new Displaced(found, FreeName(KeptName));
        KeepProgress(bytes);
    }

    // The progress of this run, where another save stands in its place, replaces only the copy that the game keeps of it: a
    // file of another's under its name, as from a synced data folder, makes it go under the next free name.
    private void KeepProgress(byte[] bytes)
    {
        var displaced = _displaced!;
        if (_keptPlace.Stranger(displaced.Kept) is not null)
        {
            _displaced = displaced = displaced with { Kept = FreeName(KeptName) };
        }

        _keptPlace.Holds(bytes);
        if (!_drafts.Replace(
            displaced.Kept, bytes, Location, File.Exists(displaced.Kept) ? null : displaced.Found, at => _keptPlace.Stranger(at) is null))
        {
            _displaced = displaced with { Kept = FreeName(KeptName) };
            _drafts.Replace(_displaced.Kept, bytes, Location, copyOf: displaced.Found);
        }
    }

    // Once no other save stands in the save's place, as where the player has moved the one that appeared away, or has
    // pointed the link back at the game's own, nothing is lost when the save is written there again. Where the link now
    // leads to yet another save, that is the one that the next launch plays on from. Where its folder is gone, it may come
    // back, and this run's progress stays in its copy.
    private bool IsDisplacementOver()
    {
        string target;
        byte[]? stranger;
        try
        {
            target = Target();
            stranger = Directory.Exists(target) ? [] : _place.Stranger(target);
        }
        catch (SaveException)
        {
            return false;
        }

        if (stranger is not null)
        {
            _displaced = _displaced! with { Found = target };
            return false;
        }

        _displaced = null;
        return true;
    }

    // A file that holds no save, such as one that a sync client has only begun to write, is set aside as a damaged save is at
    // a start, and the save takes its place: kept as the next launch would keep it, but without losing this run's progress.
    private bool SetAsideIfDamaged(byte[] found)
    {
        if (SaveFormat.Read(found, _ => { }) is not null)
        {
            return false;
        }

        MoveAside(Location, found);
        _place.Holds(found);
        return true;
    }

    // A wipe takes away a link, and the save that the game read or wrote, but not one that it never saw, nor one that it
    // can't read, as a save would not write over either.
    private bool IsStrangerAt(string path)
    {
        if (new FileInfo(path).LinkTarget is not null)
        {
            return false;
        }

        try
        {
            return _place.Stranger(path) is not null;
        }
        catch (SaveException)
        {
            return true;
        }
    }

    // No launch reads a draft, so one that can't be removed, such as another user's in a shared folder or one made
    // immutable, is passed over, as a save passes it over, and the next launch is still a first launch.
    private void EraseDraft(string draft)
    {
        try
        {
            disk.Delete(draft);
        }
        catch (Exception error) when (Disk.IsRefusal(error))
        {
            Warn($"{Path.GetFileName(draft)} in {folder} could not be removed by the wipe, and was left as it is: {error.Message}");
        }
    }

    private Dictionary<string, object>? LoadOrSetAside(string path)
    {
        byte[]? bytes;
        try
        {
            bytes = disk.Read(path);
        }
        catch (Exception error) when (Disk.IsRefusal(error))
        {
            throw new HostException(SaveProblem.Unreadable(error, path), error);
        }

        if (path == Location && bytes is not null)
        {
            _place.Holds(bytes);
        }

        if (bytes is null)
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

    // At a start, a damaged save that can't be set aside can't be played on either: that would overwrite it.
    private void SetAside(string path, byte[] bytes)
    {
        try
        {
            MoveAside(path, bytes);
        }
        catch (Exception error) when (Disk.IsRefusal(error))
        {
            // In words that name the save and its copy, and no draft, which the player never sees.
            var aside = Path.GetFileName(FreeName(SetAsideName));
            var failed = IsKeptThroughLink(path) ? $"its copy {aside} could not be written" : $"it could not be set aside as {aside}";
            throw new HostException(SaveProblem.DamagedAndStuck(path, failed, error), error);
        }
    }

    // A link to a file stays, so that the save goes on being written where it leads; only the bytes are kept aside. Anything
    // else is moved aside whole, a link to a pipe or a device too, which is no place to write to.
    private void MoveAside(string path, byte[] bytes)
    {
        if (IsKeptThroughLink(path))
        {
            var copy = KeepCopy(bytes, path);
            Warn($"The save {path} is damaged and was kept as it was in {Path.GetFileName(copy)}; the link stays.");
        }
        else
        {
            var aside = FreeName(SetAsideName);
            disk.Rename(path, aside);
            _setAside ??= aside;
            Warn($"The save {path} is damaged and was set aside as {Path.GetFileName(aside)}.");
        }
    }

    private static bool IsKeptThroughLink(string path) => new FileInfo(path).LinkTarget is not null && FileKind.IsPlainFile(path);

    // A save that can't be written is found again at every start, and one copy of it is enough. The save itself is no copy,
    // whatever its name.
    private string KeepCopy(byte[] bytes, string copyOf)
    {
        var kept = Directory.GetFiles(folder, SetAsideName("*")).FirstOrDefault(copy =>
            FileKind.IsPlainFile(copy) && !FileIdentity.AreSame(copy, copyOf) && ReadIfCan(copy) is { } keptBytes
            && keptBytes.SequenceEqual(bytes));
        if (kept is not null)
        {
            return kept;
        }

        // Through a draft, as any copy is, so that a cut never leaves half of it under the kept name.
        var aside = FreeName(SetAsideName);
        _drafts.Replace(aside, bytes, Location, copyOf);
        return aside;
    }

    private string FreeName(Func<object, string> name) => Enumerable.InfiniteSequence(1, 1)
        .Select(number => Path.Combine(folder, name(number)))
        .First(candidate => !Path.Exists(candidate));

    // A copy that can't be read, with no permission or on a failing disk, is no reason not to start.
    private byte[]? ReadIfCan(string path)
    {
        try
        {
            return disk.Read(path);
        }
        catch (Exception error) when (Disk.IsRefusal(error))
        {
            return null;
        }
    }

    // prefs.json may lead to prefs.previous.json, which then is the save and no copy of it. A link there is replaced as any
    // other file, and is no more the save than a copy.
    private bool IsPreviousTheSave() =>
        FileIdentity.Of(_previous, followsLinks: false) is { } previous && previous == FileIdentity.Of(Location);

    // The file that prefs.json stands for: itself, or the end of its chain of links, so that a save kept elsewhere through a
    // link goes on being written there and the link stays.
    private string Target()
    {
        var target = LinkChain.EndOf(Location);
        if (target is null || Path.Exists(target))
        {
            return target ?? Location;
        }

        var targetFolder = Path.GetDirectoryName(target)!;
        throw Directory.Exists(targetFolder)
            ? new SaveException(SaveProblem.LinkToNothing(target))
            : new SaveException(SaveProblem.LinkIntoNothing(targetFolder));
    }

    // A pipe or a device holds no save, and what is written into it or over it is lost, or worse, where a link leads to one.
    private void RefuseStream(string target)
    {
        if (FileKind.IsStream(target) && FileKind.NotAFile(target) is { } what)
        {
            throw target == Location
                ? new SaveException(SaveProblem.NotAFile("prefs.json", what))
                : new SaveException(SaveProblem.LinkToNotAFile(target, what));
        }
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

    private Exception? TryKeepPrevious(byte[] bytes, string save)
    {
        try
        {
            _drafts.Replace(_previous, bytes, Location, copyOf: save);
            return null;
        }
        catch (Exception error) when (Disk.IsRefusal(error))
        {
            return error;
        }
    }

    private void Warn(string message) => log.Write(new LogEntry(LogLevel.Warning, message));

    /// <summary>Another save, found in the place of this one, and the copy in which the progress of this run is kept instead.
    /// </summary>
    private sealed record Displaced(string Found, string Kept)
    {
        public SaveProblem Problem => SaveProblem.AnotherSaveAppeared(Found, Kept);
    }
}
