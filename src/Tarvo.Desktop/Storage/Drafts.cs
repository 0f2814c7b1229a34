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

    // Why each draft that could neither take its file's place nor be removed was left, by the file that it is.
    private readonly Dictionary<FileIdentity, string> _causes = [];

    // Said once for as long as the same folders stand in the way of the drafts.
    private string? _foldersInTheWay;

    /// <summary>Puts the bytes in the place of a file, or makes it, with the permissions that it had.</summary>
    /// <param name="save">The file that prefs.json leads to, which is never taken for a draft.</param>
    /// <param name="copyOf">The file whose bytes these are, if not the one replaced: the new file is no more open than either.
    /// </param>
    public void Replace(string path, byte[] bytes, string save, string? copyOf = null)
    {
        if (Directory.Exists(path))
        {
            throw new IOException("a folder is in its place. Move it away.");
        }

        var stem = StemOf(path);
        ClearLeft(path, save);
        var permissions = FilePermissions.For(FilePermissions.Of(path), copyOf is null ? null : FilePermissions.Of(copyOf));
        var draft = Write(stem, bytes, permissions);
        try
        {
            disk.Rename(draft, path);
        }
        catch (Exception error) when (Disk.IsRefusal(error))
        {
            throw Abandon(draft, path, error);
        }

        disk.SyncFolder(Path.GetDirectoryName(path)!);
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
                disk.Write(draft, bytes, permissions);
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
            log.Write(new LogEntry(LogLevel.Warning, message));
        }
    }

    // A file that can't be replaced refuses every try. A folder that takes new files but no renames refuses to remove the
    // draft too, as long as it refuses the rename.
    private IOException Abandon(string draft, string path, Exception refusal)
    {
        var cause = $"{Path.GetFileName(draft)} could not be renamed to {Path.GetFileName(path)} in {Path.GetDirectoryName(path)}: "
            + refusal.Message;
        if (!disk.TryDelete(draft) && FileIdentity.Of(draft, followsLinks: false) is { } identity)
        {
            _causes[identity] = cause;
        }

        return new IOException(cause, refusal);
    }

    // The drafts that a kill or a power cut left are of no use, and go before another is made beside them. One that can't be
    // removed stays the only one there, and the save fails for the cause that left it, in the same words each time: a folder
    // that takes new files but refuses to rename or remove any would keep a draft for every try.
    private void ClearLeft(string path, string save)
    {
        foreach (var left in LeftBeside(path, save))
        {
            var identity = FileIdentity.Of(left, followsLinks: false);
            try
            {
                disk.Delete(left);
                _causes.Remove(identity ?? default);
            }
            catch (Exception error) when (Disk.IsRefusal(error))
            {
                throw new IOException(identity is { } known && _causes.TryGetValue(known, out var cause)
                    ? cause
                    : $"{Path.GetFileName(left)}, a draft left in {Path.GetDirectoryName(left)}, could not be removed, and no other "
                        + $"is made beside it: {error.Message}", error);
            }
        }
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
}
