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
    private const string CantBeSaved = "Progress can't be saved";
    private const string AtStart = ", then start the game again";

    /// <summary>Both sentences, as the player reads them.</summary>
    public string Text => $"{What} {ToDo}";

    /// <summary>The same words with every path in full, and the system's own where they are known: the line for the log.
    /// </summary>
    public string Line { get; private init; } = $"{What} {ToDo}";

    /// <summary>Of a step of a save that failed, what is known of its cause and what to do, with every path in full, in words
    /// that follow a colon: a line that says what could not be saved goes before them.</summary>
    public string Detail => Reason is { } cause ? $"{cause.WholeText}. {cause.WholeRemedy}." : Line;

    // The cause that a failed save was put down to, so that a step of a start that fails in the same way can say it too.
    private Cause? Reason { get; init; }

    /// <summary>What the system's refusal of a step of a save in a folder comes to.</summary>
    public static SaveProblem Of(Exception refusal, string folder) =>
        refusal is SaveException known ? known.Problem : CantSave(CauseOf(refusal, folder));

    /// <summary>The same, as the log says it of the save at a path, with the system's own words, for a save that is tried
    /// again.</summary>
    public static SaveProblem NotSaved(SaveException failure, string save) =>
        failure.Problem with { Line = $"{CantBeSaved} to {save}: {failure.Message} (The game will keep trying.)" };

    /// <summary>Every name that a draft can have is taken by something else.</summary>
    public static SaveProblem DraftNamesTaken(string first, string last, string folder) => CantSave(path =>
        ($"{path.Of(first)} to {path.Of(last)} are in the way in {path.Of(folder)}", "Move them away"));

    /// <summary>Two files under drafts' names, left by an earlier launch, can't be removed.</summary>
    public static SaveProblem DraftsInTheWay(string first, string second, string folder) => CantSave(path =>
        ($"{path.Of(first)} and {path.Of(second)} are in the way in {path.Of(folder)}", "Move them away"));

    /// <summary>Two files left under drafts' names refuse both to go and to be renamed.</summary>
    public static SaveProblem StuckInTheWay(string first, string second, string folder) => CantSave(path =>
        ($"{path.Of(first)} and {path.Of(second)} in {path.Of(folder)} can be neither removed nor renamed", "Move them away"));

    /// <summary>A folder stands where a file of the save's has to go.</summary>
    public static SaveProblem FolderInPlaceOf(string file) =>
        CantSave(path => ($"a folder is in the place of {path.NameOf(file)}", "Move it away"));

    /// <summary>A draft was written beside a file, but can't take its place: the file may be immutable, or another user's in
    /// a shared folder, or the folder may refuse renames.</summary>
    public static SaveProblem CantReplace(string file) => CantSave(path =>
        ($"{path.Of(Path.GetFileName(file))} in {path.Of(Path.GetDirectoryName(file)!)} can't be replaced",
            "Unlock it, or let the game rename files there"));

    /// <summary>A save that came in the place of a file just as the game saved was taken out of it, and can't be put back.
    /// </summary>
    public static SaveProblem Stranded(string swapped, string file) => CantSave(path =>
        ($"another save came in the place of {path.Of(Path.GetFileName(file))} as the game saved, and is now "
            + $"{path.Of(Path.GetFileName(swapped))} in {path.Of(Path.GetDirectoryName(file)!)}",
            $"Put it back in the place of {path.Of(Path.GetFileName(file))}"));

    /// <summary>A new file keeps the access list that its folder gives it, which would open it to others.</summary>
    public static SaveProblem AccessListStays() => CantSave(_ =>
        ("the folder's access list can't be taken off new files", "Take the default access list off the folder"));

    /// <summary>Something that is no plain file, such as a named pipe, stands where the game writes a file.</summary>
    /// <param name="name">Its name, or its path from the folder that it is named from.</param>
    /// <param name="what">What it is, such as "a named pipe", as <see cref="FileKind.NotAFile"/> tells it.</param>
    public static SaveProblem NotAFile(string name, string what) =>
        CantSave(path => ($"{path.Of(name)} {IsNot(what)}", "Move it away"));

    /// <summary>prefs.json is a link to something that is no plain file, such as a device.</summary>
    public static SaveProblem LinkToNotAFile(string target, string what) =>
        CantSave(path => ($"prefs.json leads to {path.Of(target)}, which {IsNot(what)}", "Remove the link"));

    /// <summary>A file in the save's place can't be read, so the game can't tell whether it is the save that it left there.
    /// </summary>
    public static SaveProblem CantTellSave(string file) =>
        CantSave(path => ($"{path.NameOf(file)} can't be read, so it is not written over", "Let the game read it"));

    /// <summary>prefs.json is a link whose chain loops.</summary>
    public static SaveProblem LinkLoops(string file) =>
        CantSave(path => ($"{path.NameOf(file)} is a chain of links that loops", "Remove it"));

    /// <summary>prefs.json is a link to a file that is not there, in a folder that is.</summary>
    public static SaveProblem LinkToNothing(string target) =>
        CantSave(path => ($"prefs.json leads to {path.Of(target)}, which is not there", "Put it back, or remove the link"));

    /// <summary>prefs.json is a link into a folder that is not there, such as a synced folder or a drive not mounted yet.
    /// </summary>
    public static SaveProblem LinkIntoNothing(string folder) =>
        CantSave(path => ($"prefs.json leads into {path.Of(folder)}, which is not there", "Put it back, or remove the link"));

    /// <summary>
    /// The save was not written, since a save that the game never read appeared in its place while it ran: that one was
    /// left as it is, for the next start, and this run's progress was kept in a copy of its own.
    /// </summary>
    /// <param name="found">The save that appeared.</param>
    /// <param name="keptIn">The file that holds this run's progress: named alone where it is beside the save.</param>
    public static SaveProblem AnotherSaveAppeared(string found, string keptIn) => Put(path => (
        $"Another save appeared at {path.Of(found)} and was kept.",
        "Start the game again to play on from it; this run's progress is in "
            + $"{(Path.GetDirectoryName(keptIn) == Path.GetDirectoryName(found) ? path.NameOf(keptIn) : path.Of(keptIn))}."));

    /// <summary>The wipe took away all that the game had saved, and moved aside a save in the save's place that it had not
    /// read, which is the player's, so that the next start is a first start all the same.</summary>
    public static SaveProblem WipeSetAside(string save, string aside) => Put(path => (
        $"The wipe set aside {path.Of(save)}, a save that the game had not read, as {path.Of(Path.GetFileName(aside))}.",
        $"Put it back in the place of {path.Of(Path.GetFileName(save))} to play on from it."));

    /// <summary>The data folder can't be written at the start, so the game does not start.</summary>
    public static SaveProblem DataFolderRefused(Exception refusal, string folder) => CantStart(
        path => $"The data folder {path.Of(folder)} can't be used", CauseOf(refusal, folder, isDataFolder: true), refusal);

    /// <summary>The save is there at the start but can't be read; playing on would write over it.</summary>
    public static SaveProblem Unreadable(Exception refusal, string save) => CantStart(
        path => $"The save {path.Of(save)} can't be read, and was left as it is",
        Directory.Exists(save) ? Said("a folder is in its place", "Move it away")
            : IsNumbered(refusal, SystemError.TooManyLinks) ? Said("it is a chain of links that loops", "Remove it")
            : refusal is UnauthorizedAccessException ? Said("the game may not read it", "Let it do so")
            : CauseOf(refusal, Path.GetDirectoryName(save)!),
        refusal);

    /// <summary>A damaged save can't be moved aside, or a link's file can't be copied, at the start; playing on would write
    /// over it.</summary>
    /// <param name="failed">What could not be done, such as "it could not be set aside as prefs.damaged-1.json".</param>
    public static SaveProblem DamagedAndStuck(string save, string failed, Exception refusal) => CantStart(
        path => $"The save {path.Of(save)} is damaged and was left as it is: {failed}",
        CauseOf(refusal, Path.GetDirectoryName(save)!),
        refusal);

    /// <summary>A line of the log's, then the system's own words of a refusal, where it has some of its own.</summary>
    internal static string WithSystemWords(string line, Exception? refusal) => refusal switch
    {
        SaveException known => WithSystemWords(line, known.InnerException),
        null => line,
        _ => $"{line} The system said: {refusal.Message.TrimEnd('.', ' ', '\r', '\n')}.",
    };

    private static SaveProblem CantSave(Template cause) => CantSave(Cause.Of(cause));

    private static SaveProblem CantSave(Cause cause) => new($"{CantBeSaved}: {cause.Text}.", $"{cause.Remedy}.")
    {
        Line = $"{CantBeSaved}: {cause.WholeText}. {cause.WholeRemedy}.",
        Reason = cause,
    };

    private static SaveProblem CantStart(Func<Paths, string> what, Cause cause, Exception refusal) =>
        new($"{what(Paths.Shown)}: {cause.Text}.", $"{cause.Remedy}{AtStart}.")
        {
            Line = WithSystemWords($"{what(Paths.Whole)}: {cause.WholeText}. {cause.WholeRemedy}{AtStart}.", refusal),
        };

    // Whole sentences, each put from the one template as the player reads it and as the log says it, in full.
    private static SaveProblem Put(Func<Paths, (string What, string ToDo)> sentences)
    {
        var (what, toDo) = sentences(Paths.Shown);
        var (wholeWhat, wholeToDo) = sentences(Paths.Whole);
        return new(what, toDo) { Line = $"{wholeWhat} {wholeToDo}" };
    }

    private static Cause Said(string text, string remedy) => Cause.Of(_ => (text, remedy));

    // What is known of a refusal in a folder, in words that go after a colon, and what can be done about it.
    private static Cause CauseOf(Exception refusal, string folder, bool isDataFolder = false) => refusal switch
    {
        SaveException { Problem.Reason: { } known } => known,
        _ when isDataFolder && FileOnTheWayTo(folder) is { } file =>
            Cause.Of(path => ($"{path.Of(file)} is a file, not a folder", "Move it away")),
        _ when !isDataFolder && !Directory.Exists(folder) =>
            Cause.Of(path => ($"the folder {path.Of(folder)} is not there", "Put it back")),
        UnauthorizedAccessException when isDataFolder => Said("the game may not write in it", "Let it do so"),
        UnauthorizedAccessException =>
            Cause.Of(path => ($"the game may not write or rename files in {path.Of(folder)}", "Let it do so")),
        _ when IsFull(refusal) => Said("the disk is full", "Free some space"),
        _ when IsReadOnly(refusal) => isDataFolder ? Said("it is read-only", "Make it writable")
            : Cause.Of(path => ($"the folder {path.Of(folder)} is read-only", "Make it writable")),
        _ when SystemError.NumberOf(refusal) is not null => Said(SystemText(refusal), "Check the disk"),
        _ => Said("the disk refused it", "Check the disk"),
    };

    // What a thing that is no plain file is, after its name; one of a kind that the game does not know is plainly no file.
    private static string IsNot(string what) => what == FileKind.Unknown ? "is not a file" : $"is {what}, not a file";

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

    /// <summary>A cause, in words that follow a colon, and its remedy, in words that begin a sentence: as the player reads
    /// them, and in full, as the log says them.</summary>
    private sealed record Cause(string Text, string Remedy, string WholeText, string WholeRemedy)
    {
        public static Cause Of(Template words)
        {
            var (text, remedy) = words(Paths.Shown);
            var (wholeText, wholeRemedy) = words(Paths.Whole);
            return new(text, remedy, wholeText, wholeRemedy);
        }
    }

    // A cause in words, with every path put as the one who reads it is to see it.
    private delegate (string Text, string Remedy) Template(Paths path);

    /// <summary>How a template puts a path: as the player would know it, and short enough to read at a glance, or in full, for
    /// the log.</summary>
    private sealed class Paths(bool isWhole)
    {
        public static readonly Paths Shown = new(isWhole: false);
        public static readonly Paths Whole = new(isWhole: true);

        public string Of(string path) => isWhole ? path : ShownPath.Of(path);

        /// <summary>A file's name alone, where the player knows its folder; the log has room for its whole path.</summary>
        public string NameOf(string path) => isWhole ? path : ShownPath.Of(Path.GetFileName(path));
    }
}
