using System.Globalization;
using System.Runtime.InteropServices;

namespace Tarvo.Desktop;

/// <summary>Why progress can't be saved, in the few words that a player reads, and what they can do about it.</summary>
/// <param name="Cause">What is known, such as "the disk is full"; it follows "Progress can't be saved: ".</param>
/// <param name="Remedy">Such as "Free some space"; it comes before ", then start the game again".</param>
internal sealed record SaveProblem(string Cause, string Remedy)
{
    // Past these, a path or a name is cut in the middle, so that the strip along the bottom of the window still holds it.
    private const int LongestPath = 44;
    private const int LongestName = 36;

    /// <summary>What the system's refusal of a step in a folder comes to.</summary>
    public static SaveProblem Of(Exception refusal, string folder) => (refusal, SystemCode(refusal)) switch
    {
        (SaveException known, _) => known.Problem,
        (UnauthorizedAccessException, _) =>
            new($"the game may not write or rename files in {Shown(folder)}", "Let it do so"),
        (_, Code.Full) => new("the disk is full", "Free some space"),
        (_, Code.ReadOnly) => new($"the folder {Shown(folder)} is read-only", "Make it writable"),
        (_, Code.Other) => new(SystemText(refusal), "Check the disk"),
        _ => new("the disk refused it", "Check the disk"),
    };

    /// <summary>Files of the game's, or of someone else's, stand where the save has to go.</summary>
    public static SaveProblem InTheWay(string names, string folder, bool areMany = false) =>
        new($"{names} {(areMany ? "are" : "is")} in the way in {Shown(folder)}", $"Move {(areMany ? "them" : "it")} away");

    /// <summary>A name or a path as the player would know it, and short enough to read at a glance.</summary>
    public static string Shown(string path)
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        var shown = home.Length > 1 && path.StartsWith(home + Path.DirectorySeparatorChar, StringComparison.Ordinal)
            ? "~" + path[home.Length..]
            : path;
        if (!shown.Contains(Path.DirectorySeparatorChar))
        {
            return CutInTheMiddle(shown);
        }

        if (shown.Length <= LongestPath)
        {
            return shown;
        }

        // The first folder, for where it is, and as many of the last as fit, for what it is.
        var parts = shown.Split(Path.DirectorySeparatorChar);
        var first = parts[0] == "" ? 2 : 1;
        var head = string.Join(Path.DirectorySeparatorChar, parts[..first]) + Path.DirectorySeparatorChar + "…";
        var tail = Shown(parts[^1]);
        for (var part = parts.Length - 2; part >= first && head.Length + parts[part].Length + tail.Length + 2 <= LongestPath; part--)
        {
            tail = parts[part] + Path.DirectorySeparatorChar + tail;
        }

        return head + Path.DirectorySeparatorChar + tail;
    }

    // Between letters, and never inside one.
    private static string CutInTheMiddle(string name)
    {
        var letters = StringInfo.ParseCombiningCharacters(name);
        return letters.Length <= LongestName
            ? name
            : $"{name[..letters[LongestName / 3]]}…{name[letters[^(LongestName - (LongestName / 3) - 1)]..]}";
    }

    private enum Code
    {
        None,
        Full,
        ReadOnly,
        Other,
    }

    // On Windows, a system error comes in an HRESULT; elsewhere, .NET passes on the system's own number.
    private static int? NumberOf(Exception refusal) => refusal.HResult switch
    {
        var code when OperatingSystem.IsWindows() && (code & 0xFFFF0000) == 0x80070000 => code & 0xFFFF,
        > 0 and < 4096 and var code when !OperatingSystem.IsWindows() => code,
        _ => null,
    };

    private static Code SystemCode(Exception refusal) => NumberOf(refusal) switch
    {
        null => Code.None,
        var number when OperatingSystem.IsWindows() => number switch
        {
            0x70 or 0x27 => Code.Full,
            0x13 => Code.ReadOnly,
            _ => Code.Other,
        },
        28 => Code.Full,
        122 when OperatingSystem.IsLinux() => Code.Full,
        69 when OperatingSystem.IsMacOS() => Code.Full,
        30 => Code.ReadOnly,
        _ => Code.Other,
    };

    // The system's own words, which name no path: "Input/output error" reads as "input/output error" after a colon.
    private static string SystemText(Exception refusal)
    {
        var text = Marshal.GetPInvokeErrorMessage(NumberOf(refusal)!.Value).TrimEnd('.', ' ', '\r', '\n');
        return text.Length > 1 && char.IsUpper(text[0]) && !char.IsUpper(text[1]) ? char.ToLowerInvariant(text[0]) + text[1..] : text;
    }
}
