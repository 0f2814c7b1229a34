using System.Globalization;
using System.Runtime.InteropServices;

namespace Tarvo.Desktop;

/// <summary>
/// What went wrong with the save, and what the player can do about it, each a whole sentence. The strip, the box that refuses
/// a start and the box at quit all take their words from here, where every known cause is put into words; the log keeps the
/// whole line, with the system's own.
/// </summary>
/// <param name="What">What happened, such as "Progress can't be saved: the disk is full."</param>
/// <param name="ToDo">What to do about it, such as "Free some space."</param>
internal sealed record SaveProblem(string What, string ToDo)
{
    // Past these, a path or a name is cut in the middle, so that the strip along the bottom of the window still holds it.
    private const int LongestPath = 44;
    private const int LongestName = 36;

    // The least of a folder that a cut keeps, so that it can still be told apart.
    private const int ShortestFolder = 12;

    private const string AtStart = ", then start the game again";

    /// <summary>Both sentences, as the player reads them.</summary>
    public string Text => $"{What} {ToDo}";

    // The cause that a failed save was put down to, so that a step of a start that fails in the same way can say it too.
    private Cause? Reason { get; init; }

    /// <summary>What the system's refusal of a step of a save in a folder comes to.</summary>
    public static SaveProblem Of(Exception refusal, string folder) =>
        refusal is SaveException known ? known.Problem : CantSave(CauseOf(refusal, folder));

    /// <summary>Files of the game's, or of someone else's, stand where the save has to go.</summary>
    public static SaveProblem InTheWay(string names, string folder, bool areMany = false) => CantSave(new(
        $"{names} {(areMany ? "are" : "is")} in the way in {Shown(folder)}", $"Move {(areMany ? "them" : "it")} away"));

    /// <summary>Two files left under drafts' names refuse both to go and to be renamed.</summary>
    public static SaveProblem StuckInTheWay(string first, string second, string folder) => CantSave(new(
        $"{Shown(first)} and {Shown(second)} in {Shown(folder)} can be neither removed nor renamed", "Move them away"));

    /// <summary>A folder stands where a file of the save's has to go.</summary>
    public static SaveProblem FolderInPlaceOf(string name) =>
        CantSave(new($"a folder is in the place of {Shown(name)}", "Move it away"));

    /// <summary>A draft was written beside a file, but can't take its place: the file may be immutable, or another user's in
    /// a shared folder, or the folder may refuse renames.</summary>
    public static SaveProblem CantReplace(string path) => CantSave(new(
        $"{Shown(Path.GetFileName(path))} in {Shown(Path.GetDirectoryName(path)!)} can't be replaced", "Let the game replace it"));

    /// <summary>A new file keeps the access list that its folder gives it, which would open it to others.</summary>
    public static SaveProblem AccessListStays() => CantSave(new(
        "the folder's access list can't be taken off new files", "Take the default access list off the folder"));

    /// <summary>Something that is no plain file, such as a named pipe, stands where the game writes a file.</summary>
    /// <param name="name">Its name, or its path from the folder that it is named from.</param>
    /// <param name="what">What it is, such as "a named pipe".</param>
    public static SaveProblem NotAFile(string name, string what) =>
        CantSave(new($"{Shown(name)} is {what}, not a file", "Move it away"));

    /// <summary>prefs.json is a link to something that is no plain file, such as a device.</summary>
    public static SaveProblem LinkToNotAFile(string target, string what) =>
        CantSave(new($"prefs.json leads to {Shown(target)}, which is {what}, not a file", "Remove the link"));

    /// <summary>A file in the save's place can't be read, so the game can't tell whether it is the save that it left there.
    /// </summary>
    public static SaveProblem CantTellSave(string path) =>
        CantSave(new($"{Shown(Path.GetFileName(path))} can't be read, so it is not written over", "Let the game read it"));

    /// <summary>prefs.json is a link whose chain loops.</summary>
    public static SaveProblem LinkLoops(string path) =>
        CantSave(new($"{Shown(Path.GetFileName(path))} is a chain of links that loops", "Remove it"));

    /// <summary>prefs.json is a link to a file that is not there, in a folder that is.</summary>
    public static SaveProblem LinkToNothing(string target) =>
        CantSave(new($"prefs.json leads to {Shown(target)}, which is not there", "Put it back, or remove the link"));

    /// <summary>prefs.json is a link into a folder that is not there, such as a synced folder or a drive not mounted yet.
    /// </summary>
    public static SaveProblem LinkIntoNothing(string folder) =>
        CantSave(new($"prefs.json leads into {Shown(folder)}, which is not there", "Put it back, or remove the link"));

    /// <summary>
    /// The save was not written, since a save that the game never read appeared in its place while it ran: that one was
    /// left as it is, for the next start, and this run's progress was kept in a copy of its own.
    /// </summary>
    /// <param name="found">The save that appeared.</param>
    /// <param name="keptIn">The file that holds this run's progress: named alone where it is beside the save.</param>
    public static SaveProblem AnotherSaveAppeared(string found, string keptIn) => new(
        $"Another save appeared at {Shown(found)} and was kept.",
        "Start the game again to play on from it; this run's progress is in "
            + $"{Shown(Path.GetDirectoryName(keptIn) == Path.GetDirectoryName(found) ? Path.GetFileName(keptIn) : keptIn)}.");

    /// <summary>The wipe took away all that the game had saved, but not a save in the save's place that it never read.
    /// </summary>
    public static SaveProblem WipeLeftSave(string path) => new(
        $"The wipe left {Shown(path)}, a save that the game never read.", "Delete it to start afresh.");

    /// <summary>The data folder can't be written at the start, so the game does not start.</summary>
    public static SaveProblem DataFolderRefused(Exception refusal, string folder) =>
        CantStart($"The data folder {Shown(folder)} can't be used", CauseOf(refusal, folder, isDataFolder: true));

    /// <summary>The save is there at the start but can't be read; playing on would write over it.</summary>
    public static SaveProblem Unreadable(Exception refusal, string path) => CantStart(
        $"The save {Shown(path)} can't be read, and was left as it is",
        Directory.Exists(path) ? new("a folder is in its place", "Move it away")
            : IsNumbered(refusal, SystemError.TooManyLinks) ? new("it is a chain of links that loops", "Remove it")
            : refusal is UnauthorizedAccessException ? new("the game may not read it", "Let it do so")
            : CauseOf(refusal, Path.GetDirectoryName(path)!));

    /// <summary>A damaged save can't be moved aside, or a link's file can't be copied, at the start; playing on would write
    /// over it.</summary>
    /// <param name="failed">What could not be done, such as "it could not be set aside as prefs.damaged-1.json".</param>
    public static SaveProblem DamagedAndStuck(string path, string failed, Exception refusal) => CantStart(
        $"The save {Shown(path)} is damaged and was left as it is: {failed}", CauseOf(refusal, Path.GetDirectoryName(path)!));

    /// <summary>A name or a path as the player would know it, and short enough to read at a glance.</summary>
    public static string Shown(string path) => Shown(path, Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    /// <summary>The same, from a given home folder.</summary>
    internal static string Shown(string path, string home)
    {
        var separator = Path.DirectorySeparatorChar;
        home = home.TrimEnd(separator);
        var shown = home.Length == 0 ? path
            : path == home ? "~"
            : path.StartsWith(home + separator, StringComparison.Ordinal) ? "~" + path[home.Length..]
            : path;
        if (!shown.Contains(separator))
        {
            return CutInTheMiddle(shown, LongestName);
        }

        if (LettersIn(shown) <= LongestPath)
        {
            return shown;
        }

        // The first folder, for where it is, and as many of the last as fit, for what it is. A folder left out is marked.
        var parts = shown.Split(separator);
        var first = parts[0] == "" && parts.Length > 2 ? 2 : 1;
        var name = CutInTheMiddle(parts[^1], LongestName);
        var firstRoom = Math.Max(LongestPath - LettersIn(name) - first - 2, ShortestFolder);
        var head = string.Join(separator, [.. parts[..(first - 1)], CutInTheMiddle(parts[first - 1], firstRoom)]);
        var tail = name;
        var part = parts.Length - 2;
        for (; part >= first && LettersIn(head) + LettersIn(parts[part]) + LettersIn(tail) + 4 <= LongestPath; part--)
        {
            tail = parts[part] + separator + tail;
        }

        // A single folder that is left out is cut in the middle instead, where enough of it fits to tell it by.
        var room = LongestPath - LettersIn(head) - LettersIn(tail) - 2;
        return part < first ? $"{head}{separator}{tail}"
            : part == first && room >= ShortestFolder ? $"{head}{separator}{CutInTheMiddle(parts[part], room)}{separator}{tail}"
            : $"{head}{separator}…{separator}{tail}";
    }

    private static SaveProblem CantSave(Cause cause) =>
        new($"Progress can't be saved: {cause.Text}.", $"{cause.Remedy}.") { Reason = cause };

    private static SaveProblem CantStart(string what, Cause cause) => new($"{what}: {cause.Text}.", $"{cause.Remedy}{AtStart}.");

    // What is known of a refusal in a folder, in words that go after a colon, and what can be done about it.
    private static Cause CauseOf(Exception refusal, string folder, bool isDataFolder = false) => refusal switch
    {
        SaveException { Problem.Reason: { } known } => known,
        _ when isDataFolder && FileOnTheWayTo(folder) is { } file => new($"{Shown(file)} is a file, not a folder", "Move it away"),
        _ when !isDataFolder && !Directory.Exists(folder) => new($"the folder {Shown(folder)} is not there", "Put it back"),
        UnauthorizedAccessException when isDataFolder => new("the game may not write in it", "Let it do so"),
        UnauthorizedAccessException => new($"the game may not write or rename files in {Shown(folder)}", "Let it do so"),
        _ when IsFull(refusal) => new("the disk is full", "Free some space"),
        _ when IsReadOnly(refusal) => new(isDataFolder ? "it is read-only" : $"the folder {Shown(folder)} is read-only",
            "Make it writable"),
        _ when SystemError.NumberOf(refusal) is not null => new(SystemText(refusal), "Check the disk"),
        _ => new("the disk refused it", "Check the disk"),
    };

    // The folder itself, or the nearest of the folders that it is in that is there, where that is a file.
    private static string? FileOnTheWayTo(string folder)
    {
        for (var path = Path.GetFullPath(folder); path is not null; path = Path.GetDirectoryName(path))
        {
            if (Path.Exists(path))
            {
                return File.Exists(path) ? path : null;
            }
        }

        return null;
    }

    private static bool IsFull(Exception refusal) => OperatingSystem.IsWindows()
        ? refusal.HResult is SystemError.WindowsDiskFull or SystemError.WindowsHandleDiskFull
        : IsNumbered(refusal, SystemError.NoSpace) || IsNumbered(refusal, SystemError.OverQuota);

    private static bool IsReadOnly(Exception refusal) => OperatingSystem.IsWindows()
        ? refusal.HResult == SystemError.WindowsWriteProtected
        : IsNumbered(refusal, SystemError.ReadOnlyFileSystem);

    private static bool IsNumbered(Exception refusal, int number) =>
        !OperatingSystem.IsWindows() && SystemError.NumberOf(refusal) == number;

    // The system's own words, which name no path: "Input/output error" reads as "input/output error" after a colon.
    private static string SystemText(Exception refusal)
    {
        var number = SystemError.NumberOf(refusal)!.Value;
        var text = Marshal.GetPInvokeErrorMessage(OperatingSystem.IsWindows() ? number & 0xFFFF : number)
            .TrimEnd('.', ' ', '\r', '\n');
        return text.Length > 1 && char.IsUpper(text[0]) && !char.IsUpper(text[1]) ? char.ToLowerInvariant(text[0]) + text[1..] : text;
    }

    private static int LettersIn(string text) => new StringInfo(text).LengthInTextElements;

    // Between letters, and never inside one.
    private static string CutInTheMiddle(string name, int longest)
    {
        var letters = StringInfo.ParseCombiningCharacters(name);
        return letters.Length <= longest
            ? name
            : $"{name[..letters[longest / 3]]}…{name[letters[^(longest - (longest / 3) - 1)]..]}";
    }

    /// <summary>A cause, in words that follow a colon, and its remedy, in words that begin a sentence.</summary>
    private sealed record Cause(string Text, string Remedy);
}
