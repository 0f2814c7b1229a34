using System.Security.Cryptography;
using System.Text;

namespace Tarvo.Desktop;

/// <summary>
/// Every copy of the save is written as a draft that then takes the file's place in one rename, so that a cut leaves the old
/// bytes or the new. A draft stands beside its file, since a rename is one step only within a folder: prefs.tmp, prefs.2.tmp
/// and on up to prefs.100.tmp in the data folder, and in a folder of the player's under names that carry the file's and the
/// game's, as save.json.tarvo.tmp, which no file of the player's is likely to have.
/// </summary>
internal sealed class Drafts(string dataFolder, IDisk disk, ILogSink log)
{
    private const int MostDrafts = 100;

    // The longest name that Linux and macOS take, in bytes of UTF-8, and Windows, in UTF-16 units, which are never more.
    private const int LongestName = 255;

    // Why each draft that could neither take its file's place nor be removed was left, by the file that it is, with the
    // file whose place it was to take: the save's drafts and its previous copy's share their names in the data folder.
    private readonly Dictionary<FileIdentity, (string Path, SaveException Cause)> _causes = [];

    // The files under drafts' names that could not be removed, and were said to be in the way.
    private readonly HashSet<FileIdentity> _passedOver = [];

    // Said once for as long as the same folders stand in the way of the drafts.
    private string? _foldersInTheWay;

    private bool _isListRefusalSaid;

    // The folders that refused to remove what a swap took out of a file's place: there, a swap would leave a file of it at
    // every save, and the draft takes the place by a plain rename once what is there has been looked at.
    private readonly HashSet<string> _keepingSwapped = [];

    // What swaps took out of the place of files and could not put back: saves of someone else's, under drafts' names.
    private readonly HashSet<FileIdentity> _stranded = [];

    /// <summary>Puts the bytes in the place of a file, or makes it, with the permissions that it had.</summary>
    /// <param name="save">The file that prefs.json leads to, which is never taken for a draft.</param>
    /// <param name="copyOf">The file whose bytes these are, if not the one replaced: the new file is no more open than either.
    /// </param>
    /// <param name="mayReplace">Asked of the file's path once the draft is on the disk, and where the system swaps the two, of
    /// the draft's, which then holds what the swap took out of the place: whether what is there may be replaced. Where it
    /// says no, nothing is replaced, and the draft is taken away again.</param>
    /// <returns>Whether the bytes took the file's place.</returns>
    /// <exception cref="SaveException">The disk refused a step.</exception>
    public bool Replace(string path, byte[] bytes, string save, string? copyOf = null, Func<string, bool>? mayReplace = null)
    {
        var folder = Path.GetDirectoryName(path)!;
        if (Directory.Exists(path))
        {
            throw new SaveException(SaveProblem.FolderInPlaceOf(path));
        }

        try
        {
            var stem = StemOf(path);
            var passedOver = ClearLeft(path, save);
            var permissions = FilePermissions.For(FilePermissions.Of(path), copyOf is null ? null : FilePermissions.Of(copyOf));
            var draft = Write(stem, bytes, permissions);
            if (mayReplace is not null && !MayReplace(draft, () => mayReplace(path)))
            {
                return false;
            }

            try
            {
                if (!TakePlace(draft, path, mayReplace))
                {
                    return false;
                }
            }
            catch (Exception error) when (Disk.IsRefusal(error) && !IsStranded(draft))
            {
                throw Abandon(draft, path, error);
            }

            disk.SyncFolder(folder);

            // Said only once the save has gone well: where it fails, its own error says more.
            if (passedOver is not null)
            {
                Warn(passedOver);
            }

            return true;
        }
        catch (Exception error) when (Disk.IsRefusal(error))
        {
            throw SaveException.Of(error, folder);
        }
    }

    // What is in the place can only be looked at before the rename, and something may come there in between. Where the
    // system can swap two files, the draft goes in and what was there comes out in one step, so that what came out is
    // looked at after all, and put back where it may not be replaced.
    private bool TakePlace(string draft, string path, Func<string, bool>? mayReplace)
    {
        var folder = Path.GetDirectoryName(path)!;
        var taking = mayReplace is null || _keepingSwapped.Contains(folder)
            ? PlaceTaking.NotOffered
            : disk.RenameOrSwap(draft, path);
        if (taking == PlaceTaking.NotOffered)
        {
            disk.Rename(draft, path);
        }

        if (taking != PlaceTaking.Swapped)
        {
            return true;
        }

        // The draft's name holds what was in the place now.
        bool may;
        try
        {
            may = mayReplace!(draft);
        }
        catch
        {
            PutBackOrStrand(draft, path);
            throw;
        }

        if (may)
        {
            if (!disk.TryDelete(draft))
            {
                _keepingSwapped.Add(folder);
            }
        }
        else
        {
            PutBackOrStrand(draft, path);
        }

        return may;
    }

    // What can't be put back is another's save under a draft's name, which no save of this run removes, and the player is
    // told where it is.
    private void PutBackOrStrand(string swapped, string path)
    {
        try
        {
            PutBack(swapped, path);
        }
        catch (Exception error) when (Disk.IsRefusal(error))
        {
            if (FileIdentity.Of(swapped, followsLinks: false) is { } identity)
            {
                _stranded.Add(identity);
            }

            throw new SaveException(SaveProblem.Stranded(swapped, path), error);
        }
    }

    private bool IsStranded(string path) => FileIdentity.Of(path, followsLinks: false) is { } identity && _stranded.Contains(identity);

    // What the swap took out of the place goes back there, and the draft, which that brings out again, is of no use. Where
    // the swap back is refused, a plain rename puts it back all the same, over the draft.
    private void PutBack(string swapped, string path)
    {
        try
        {
            switch (disk.RenameOrSwap(swapped, path))
            {
                case PlaceTaking.Swapped:
                    disk.TryDelete(swapped);
                    return;
                case PlaceTaking.Renamed:
                    return;
            }
        }
        catch (Exception error) when (Disk.IsRefusal(error))
        {
        }

        disk.Rename(swapped, path);
    }

    // A draft that is not to take the file's place is of no use; where it can't be removed, the next save clears it. The same
    // goes for what a swap took out of the place, where it may be replaced.
    private bool MayReplace(string draft, Func<bool> mayReplace)
    {
        bool may;
        try
        {
            may = mayReplace();
        }
        catch
        {
            disk.TryDelete(draft);
            throw;
        }

        if (!may)
        {
            disk.TryDelete(draft);
        }

        return may;
    }

    /// <summary>Whatever stands under the names of drafts beside a file, but never the file itself nor the save, even when
    /// they have a draft's name.</summary>
    /// <param name="save">The file that prefs.json leads to.</param>
    public IEnumerable<string> NamedBeside(string path, string save)
    {
        var stem = StemOf(path);
        FileIdentity?[] kept = [FileIdentity.Of(path), FileIdentity.Of(save)];
        return
        [
            .. Directory.EnumerateFileSystemEntries(Path.GetDirectoryName(stem)!, "*.tmp")
                .Where(draft => IsDraftName(Path.GetFileName(draft), Path.GetFileName(stem)))
                .Where(draft => FileIdentity.Of(draft, followsLinks: false) is { } identity && !kept.Contains(identity)),
        ];
    }

    private string StemOf(string path)
    {
        var folder = Path.GetDirectoryName(path)!;
        return Path.Combine(folder, FileIdentity.AreSame(folder, dataFolder) ? "prefs" : FittedStem(Path.GetFileName(path)));
    }

    // A file's name that is too long to take the game's ending is cut, and marked by a short sum of the whole, so that the
    // drafts of two long names that begin alike still differ.
    private static string FittedStem(string name)
    {
        var stem = $"{name}.tarvo";
        var room = LongestName - Encoding.UTF8.GetByteCount(DraftName("", MostDrafts));
        if (Encoding.UTF8.GetByteCount(stem) <= room)
        {
            return stem;
        }

        var sum = $"~{Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(name)))[..8]}.tarvo";
        var kept = new StringBuilder();
        foreach (var letter in name.EnumerateRunes())
        {
            if (Encoding.UTF8.GetByteCount(kept.ToString()) + letter.Utf8SequenceLength + sum.Length > room)
            {
                break;
            }

            kept.Append(letter.ToString());
        }

        return kept + sum;
    }

    // A draft is only ever made as a new file, so that nothing that has its name, a pipe, a device or a file of the player's,
    // is written into or over: a name that is taken, the save's own among them, is passed over for the next. A full disk
    // fails on the first free name. Past a hundred names, whatever holds them will not be gone by the next: the save fails,
    // rather than trying names without end on a disk that says that every one is taken.
    private string Write(string stem, byte[] bytes, FilePermissions? permissions)
    {
        var folders = new List<string>();
        for (var number = 1; number <= MostDrafts; number++)
        {
            var draft = DraftName(stem, number);
            try
            {
                SayListRefused(disk.Write(draft, bytes, permissions), stem);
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

        var (first, last) = (Path.GetFileName(DraftName(stem, 1)), Path.GetFileName(DraftName(stem, MostDrafts)));
        var folder = Path.GetDirectoryName(stem)!;
        throw new SaveException(SaveProblem.DraftNamesTaken(first, last, folder));
    }

    // Said once for as long as the game runs: a disk that refuses it once refuses it every time. It is true of the draft
    // whether or not the draft then takes its file's place.
    private void SayListRefused(string? refusal, string stem)
    {
        if (refusal is not null && !_isListRefusalSaid)
        {
            _isListRefusalSaid = true;
            log.Write(new LogEntry(
                LogLevel.Warning,
                $"The access list of the save could not be given to its draft in {Path.GetDirectoryName(stem)}, so the users and "
                    + $"groups that the list named may do only what everyone else may: {refusal}"));
        }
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
            log.Write(new LogEntry(LogLevel.Warning, message));
        }
    }

    // A file that can't be replaced refuses every try. A folder that takes new files but no renames refuses to remove the
    // draft too, as long as it refuses the rename. The line names no draft, since each try may leave its own.
    private SaveException Abandon(string draft, string path, Exception refusal)
    {
        var folder = Path.GetDirectoryName(path)!;

        // The draft was written beside the file, so the folder takes new files: what is refused is the file's place.
        var problem = refusal is UnauthorizedAccessException && Path.Exists(path)
            ? SaveProblem.CantReplace(path)
            : SaveProblem.Of(refusal, folder);
        var cause = new SaveException(problem, refusal);
        if (!disk.TryDelete(draft) && FileIdentity.Of(draft, followsLinks: false) is { } identity)
        {
            _causes[identity] = (path, cause);
        }

        return cause;
    }

    // The drafts that a kill or a power cut left are of no use, and go before another is made beside them. One that can't be
    // removed is passed over, and the draft takes the next free name. Those whose own state explains it, such as another
    // user's in a shared folder or one that is made immutable, may be any number. Of the rest, where two stand in the way
    // the save fails, for the cause that left them where it is known: a folder that takes new files but refuses to rename or
    // remove any would otherwise keep a draft for every try. Answers those that were passed over, if any.
    private List<Left>? ClearLeft(string path, string save)
    {
        var (inTheWay, explained) = (new List<Left>(), new List<Left>());
        foreach (var left in LeftBeside(path, save).OrderBy(name => name.Length).ThenBy(name => name, StringComparer.Ordinal))
        {
            var identity = FileIdentity.Of(left, followsLinks: false);
            if (IsStranded(left))
            {
                continue;
            }

            try
            {
                disk.Delete(left);
                _causes.Remove(identity ?? default);
            }
            catch (Exception error) when (Disk.IsRefusal(error))
            {
                var stuck = new Left(left, identity, error, Unremovable.Why(left));
                (stuck.Why is null ? inTheWay : explained).Add(stuck);
            }
        }

        var known = inTheWay
            .Select(left => left.Identity is { } identity && _causes.TryGetValue(identity, out var cause) ? cause : default)
            .Where(cause => cause.Cause is not null)
            .OrderBy(cause => cause.Path != path)
            .Select(cause => cause.Cause)
            .FirstOrDefault();
        while (inTheWay.Count > 1 && known is null)
        {
            TakeOneOutOfTheWay(inTheWay);
        }

        if (inTheWay.Count <= 1)
        {
            var passedOver = explained.Concat(inTheWay).ToList();
            return passedOver.Count == 0
                ? null
                : [.. passedOver.OrderBy(left => left.Path.Length).ThenBy(left => left.Path, StringComparer.Ordinal)];
        }

        var names = inTheWay.Take(2).Select(left => Path.GetFileName(left.Path)).ToArray();
        throw known?.Again() ?? new SaveException(
            SaveProblem.DraftsInTheWay(names[0], names[1], Path.GetDirectoryName(path)!), inTheWay[0].Error);
    }

    // Where a launch before this one left two or more drafts that can't be removed, and nothing about them explains it,
    // whether renames are refused too is found out by putting the second in the place of the first: all are of no use, and
    // each rename that goes through takes one out of the way, until one is left. The first that is refused fails the save.
    private void TakeOneOutOfTheWay(List<Left> inTheWay)
    {
        var (first, second) = (inTheWay[0], inTheWay[1]);
        try
        {
            disk.Rename(second.Path, first.Path);
        }
        catch (Exception error) when (Disk.IsRefusal(error))
        {
            throw new SaveException(
                SaveProblem.StuckInTheWay(
                    Path.GetFileName(first.Path), Path.GetFileName(second.Path), Path.GetDirectoryName(first.Path)!),
                error);
        }

        inTheWay[0] = first with { Identity = second.Identity };
        inTheWay.RemoveAt(1);
    }

    // Said once for each file, for as long as the game runs, and not of a draft of its own whose failure was said already.
    // Those that are new at one save are said in one line.
    private void Warn(List<Left> passedOver)
    {
        var news = passedOver
            .Where(left => left.Identity is { } identity && !_causes.ContainsKey(identity) && _passedOver.Add(identity))
            .ToList();
        if (news.Count == 0)
        {
            return;
        }

        var named = news.Select(left => Path.GetFileName(left.Path)).ToList();
        var names = named.Count == 1 ? named[0] : $"{string.Join(", ", named[..^1])} and {named[^1]}";
        var why = news.Select(left => left.Why).Distinct().ToList() is [{ } reason]
            ? $"{(news.Count == 1 ? "it" : "each")} {reason}"
            : news[0].Error.Message;
        log.Write(new LogEntry(LogLevel.Warning, $"{names} in {Path.GetDirectoryName(news[0].Path)} could not be removed, and "
            + $"the save was drafted under another name beside {(news.Count == 1 ? "it" : "them")}: {why}"));
    }

    // Only plain files are drafts.
    private IEnumerable<string> LeftBeside(string path, string save)
    {
        try
        {
            return NamedBeside(path, save).Where(draft => new FileInfo(draft).LinkTarget is null && FileKind.IsPlainFile(draft));
        }
        catch (Exception error) when (Disk.IsRefusal(error))
        {
            return [];
        }
    }

    // Only the names that the game gives: a number past the drafts that it makes is some other file's.
    private static bool IsDraftName(string name, string stem)
    {
        if (name == $"{stem}.tmp")
        {
            return true;
        }

        var number = name.StartsWith($"{stem}.", StringComparison.Ordinal) && name.EndsWith(".tmp", StringComparison.Ordinal)
            ? name[(stem.Length + 1)..^4]
            : "";
        return int.TryParse(number, out var value) && value is >= 2 and <= MostDrafts && number == value.ToString();
    }

    private static string DraftName(string stem, int number) => number == 1 ? $"{stem}.tmp" : $"{stem}.{number}.tmp";

    /// <summary>A file under a draft's name that could not be removed.</summary>
    /// <param name="Why">What about the file itself explains it, where something does.</param>
    private sealed record Left(string Path, FileIdentity? Identity, Exception Error, string? Why);
}
