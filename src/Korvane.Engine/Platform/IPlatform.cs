namespace Korvane.Engine;

/// <summary>What the host tells the game about the build and the device, and does for it.</summary>
public interface IPlatform
{
    string Version { get; }

    bool IsDevelopmentBuild { get; }

    PlatformKind Kind { get; }

    string SystemDescription { get; }

    /// <summary>Whether there is a network of any kind; not whether the internet answers.</summary>
    bool IsInternetReachable { get; }

    /// <summary>The system's language and country, if it has them.</summary>
    Locale? DefaultLocale { get; }

    /// <summary>The user's first choice among the languages set for applications.</summary>
    Locale? PreferredLocale { get; }

    /// <summary>
    /// Opens an http(s) address, or a page shipped with the content, in the user's browser. False when it could not,
    /// such as on a system with nothing to open web pages; <paramref name="fullAddress"/> is then what the user can open
    /// by hand.
    /// </summary>
    bool OpenLink(string address, out string fullAddress);
}
