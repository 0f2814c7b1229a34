using SDL;
using static SDL.SDL3;

namespace Tarvo.Desktop;

/// <summary>The user's language and country, under the codes that the game's texts are filed by.</summary>
internal static class SystemLocale
{
    private static readonly string[] Variables = ["LC_ALL", "LC_MESSAGES", "LANG"];

    public static Locale Read() => Choose(Environment.GetEnvironmentVariable, AskSystem);

    /// <summary>The first variable that is set decides; without any, the system's own setting does.</summary>
    public static Locale Choose(Func<string, string?> variable, Func<string?> systemSetting) =>
        Parse(Variables.Select(variable).FirstOrDefault(value => !string.IsNullOrEmpty(value)) ?? systemSetting() ?? "");

    // language[_COUNTRY][.encoding][@modifier], where "C" and "POSIX" stand for untranslated English.
    private static Locale Parse(string name)
    {
        var pieces = name.Split('.', '@')[0].Split('_', '-');
        var language = pieces[0].ToLowerInvariant();
        return language.Length is 2 or 3
            ? new Locale(language == "he" ? "iw" : language, pieces.Length > 1 ? pieces[^1].ToUpperInvariant() : "")
            : new Locale("en", "US");
    }

    private static unsafe string? AskSystem()
    {
        int count;
        SDL_Locale** locales = SDL_GetPreferredLocales(&count);
        var name = locales is null || count == 0
            ? null
            : $"{PtrToStringUTF8(locales[0]->language)}_{PtrToStringUTF8(locales[0]->country)}";
        SDL_free(locales);
        return name;
    }
}
