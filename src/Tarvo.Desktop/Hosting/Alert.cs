using System.Text;
using SDL;
using static SDL.SDL3;

namespace Tarvo.Desktop;

/// <summary>The program's last words: one line in the terminal, and a message box for a player who has none.</summary>
/// <remarks>The terminal may be given a longer line than the box, with whole paths and the system's own words.</remarks>
internal static class Alert
{
    // In letters: the box's font is about nine pixels to a letter, and the box adds some ninety to its text.
    private const int LongestLine = 60;

    // On Windows the console may close with the program; on Linux a desktop that launches one gives it no terminal,
    // though it may pass on the name of the one that the desktop itself was started from.
    private static bool MayGoUnseen => OperatingSystem.IsWindows()
        ? !Console.IsErrorRedirected
        : Environment.GetEnvironmentVariable("TERM") is null or "dumb" or "linux"
            && Environment.GetEnvironmentVariable("XDG_CURRENT_DESKTOP") is not null;

    public static unsafe void Show(string title, string message, string line)
    {
        Console.Error.WriteLine(line.ReplaceLineEndings(" "));
        if (MayGoUnseen)
        {
            SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, title, Wrapped(message), null);
        }
    }

    /// <summary>
    /// The message in lines that fit the box on a display 800 pixels wide, since the box does not wrap and grows to its
    /// longest line. A word longer than a line, such as a long folder's name, is broken. The box's font has no ellipsis.
    /// </summary>
    internal static string Wrapped(string message)
    {
        var lines = new List<string>();
        foreach (var paragraph in message.Replace("…", "...").ReplaceLineEndings("\n").Split('\n'))
        {
            var line = new StringBuilder();
            foreach (var word in paragraph.Split(' ', StringSplitOptions.RemoveEmptyEntries).SelectMany(Pieces))
            {
                if (line.Length > 0 && ShownPath.LettersIn(line.ToString()) + 1 + ShownPath.LettersIn(word) > LongestLine)
                {
                    lines.Add(line.ToString());
                    line.Clear();
                }

                line.Append(line.Length > 0 ? " " : "").Append(word);
            }

            lines.Add(line.ToString());
        }

        return string.Join('\n', lines);
    }

    // A word as pieces of a line's length at most, cut between letters.
    private static IEnumerable<string> Pieces(string word) =>
        ShownPath.LettersOf(word).Chunk(LongestLine).Select(piece => string.Concat(piece));
}
