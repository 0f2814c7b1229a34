using SDL;
using static SDL.SDL3;

namespace Tarvo.Desktop;

/// <summary>The program's last words: one line in the terminal, and a message box for a player who has none.</summary>
internal static class Alert
{
    // On Windows the console may close with the program; on Linux a desktop that launches one gives it no terminal,
    // though it may pass on the name of the one that the desktop itself was started from.
    private static bool MayGoUnseen => OperatingSystem.IsWindows()
        ? !Console.IsErrorRedirected
        : Environment.GetEnvironmentVariable("TERM") is null or "dumb" or "linux"
            && Environment.GetEnvironmentVariable("XDG_CURRENT_DESKTOP") is not null;

    public static unsafe void Show(string title, string message)
    {
        Console.Error.WriteLine(message.ReplaceLineEndings(" "));
        if (MayGoUnseen)
        {
            // The box does not wrap, and a line with two paths is wider than a small display.
            var lines = message.Replace(" : ", "\n").Replace(": ", ":\n");
            SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, title, lines, null);
        }
    }
}
