/*
 * Produces the language code by which UserConsentLocalization picks its texts. The API level in
 * the system description decides which locale is read, and its language and country are then
 * joined, cut to two parts and lower-cased. A missing locale, or an exception while reading it, is
 * logged and gives an empty code.
 */
using System.Globalization;

namespace Mirelo.Consent;

/// <summary>Reads the device's language as a lower-case code such as "pt-br".</summary>
internal static class DeviceLanguage
{
    private const int FirstLevelWithLocaleList = 24;

    public static string Read()
    {
        var code = ReadLocaleCode(ReadApiLevel());
        // A locale without a country gives "en-", which FallbackIso still matches by its first
        // part.
        var iso = string.Join('-', code.Split('-').Take(2)).ToLowerInvariant();
        ConsentLog.Info($"Lang ISO {iso}");
        return iso;
    }

    /// <summary>0 on a system that names none.</summary>
    private static int ReadApiLevel()
    {
        var piece = App.Platform.SystemDescription.Split(' ')
            .FirstOrDefault(each => each.StartsWith("api-", StringComparison.OrdinalIgnoreCase));
        // "api-33" gives 33. Without such a piece the parse gets null and fails.
        if (!int.TryParse(piece?.Split('-')[1], CultureInfo.InvariantCulture, out var level))
        {
            return 0;
        }

        ConsentLog.Info($"Android system ver: {level}");
        return level;
    }

    private static string ReadLocaleCode(int apiLevel)
    {
        try
        {
            // A level of 0, meaning none was found, also takes the default locale.
            if ((apiLevel < FirstLevelWithLocaleList ? App.Platform.DefaultLocale : ReadActivityLocale()) is { } locale)
            {
                var code = $"{locale.Language}-{locale.Country}";
                ConsentLog.Info($"Android lang: {code}");
                return code;
            }

            ConsentLog.Info("locale null");
        }
        catch (Exception error)
        {
            ConsentLog.Error($"Error! \n {error}");
        }

        return "";
    }

    private static Locale? ReadActivityLocale()
    {
        if (App.Platform.Kind == PlatformKind.Android)
        {
            return App.Platform.PreferredLocale;
        }

        ConsentLog.Error("Android current activity is null");
        return null;
    }
}
