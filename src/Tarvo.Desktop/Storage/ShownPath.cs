using System.Globalization;

namespace Tarvo.Desktop;

/// <summary>
/// A name or a path as the player would know it, and short enough to read at a glance, and the letters that it is measured
/// and cut in: an accent that follows its letter makes no letter of its own, and a face is one letter, not two units.
/// </summary>
internal static class ShownPath
{
    // Past these, a path or a name is cut in the middle, so that the strip along the bottom of the window still holds it.
    private const int LongestPath = 44;
    private const int LongestName = 36;

    // The least of a folder that a cut keeps, so that it can still be told apart.
    private const int ShortestFolder = 12;

    /// <summary>From the home folder as a "~", and cut where it is too long.</summary>
    public static string Of(string path) => Of(path, Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    /// <summary>The same, from a given home folder.</summary>
    public static string Of(string path, string home)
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

    /// <summary>The letters of a text, each as the string that makes it, so that it is only ever cut between them.</summary>
    public static string[] LettersOf(string text)
    {
        var starts = StringInfo.ParseCombiningCharacters(text);
        return [.. starts.Select((start, index) => text[start..(index + 1 < starts.Length ? starts[index + 1] : text.Length)])];
    }

    public static int LettersIn(string text) => new StringInfo(text).LengthInTextElements;

    private static string CutInTheMiddle(string name, int longest)
    {
        var letters = LettersOf(name);
        return letters.Length <= longest
            ? name
            : $"{string.Concat(letters[..(longest / 3)])}…{string.Concat(letters[^(longest - (longest / 3) - 1)..])}";
    }
}
