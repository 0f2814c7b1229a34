/*
 * Answers questions about the computer and the build, and opens links through SDL. The version is
 * read from the assembly once and the locale on first use, while the network is asked afresh each
 * time. A link reaches SDL only in the form that Links.Resolve returns; a refusal or a failed
 * opening logs a warning and returns false.
 */
using System.Net.NetworkInformation;
using System.Runtime.InteropServices;
using static SDL.SDL3;

namespace Tarvo.Desktop;

/// <summary>The computer that the game runs on.</summary>
internal sealed class DesktopPlatform(bool isDevelopmentBuild) : IPlatform
{
    public static string BuildVersion { get; } = typeof(DesktopPlatform).Assembly.GetName().Version!.ToString(fieldCount: 3);

    public string Version => BuildVersion;

    public bool IsDevelopmentBuild => isDevelopmentBuild;

    public PlatformKind Kind => PlatformKind.Desktop;

    public string SystemDescription => $"{RuntimeInformation.OSDescription} ({RuntimeInformation.RuntimeIdentifier})";

    public bool IsInternetReachable
    {
        get
        {
            try
            {
                return NetworkInterface.GetIsNetworkAvailable();
            }
            catch (NetworkInformationException)
            {
                return false;
            }
        }
    }

    public Locale? DefaultLocale => field ??= SystemLocale.Read();

    public Locale? PreferredLocale => DefaultLocale;

    public bool OpenLink(string address, out string fullAddress)
    {
        if (Links.Resolve(address) is not { } link)
        {
            Log.Warning($"Not opening \"{address}\": it is neither an http(s) address nor a page of the game.");
            fullAddress = address;
            return false;
        }

        // Set before the attempt, so the caller has the full address even when SDL cannot open it.
        fullAddress = link;
        if (!SDL_OpenURL(link))
        {
            Log.Warning($"Could not open {link}: {SDL_GetError()}");
            return false;
        }

        return true;
    }
}
