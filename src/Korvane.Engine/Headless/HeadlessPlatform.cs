namespace Korvane.Engine;

/// <summary>A device that is whatever it is set to be, and opens no links but lists them.</summary>
public sealed class HeadlessPlatform : IPlatform
{
    public string Version { get; set; } = "1.2.3";

    public bool IsDevelopmentBuild { get; init; }

    public PlatformKind Kind { get; set; }

    public string SystemDescription { get; set; } = "Headless";

    public bool IsInternetReachable { get; set; }

    public Locale? DefaultLocale { get; set; } = new("en", "US");

    public Locale? PreferredLocale { get; set; } = new("en", "US");

    public List<string> OpenedLinks { get; } = [];

    /// <summary>Whether a link opens, as it does on a system that has a browser.</summary>
    public bool OpensLinks { get; set; } = true;

    /// <summary>Put ahead of each address in what it reports, as a desktop puts the content folder ahead of a page.</summary>
    public string AddressPrefix { get; set; } = "";

    public bool OpenLink(string address, out string fullAddress)
    {
        OpenedLinks.Add(address);
        fullAddress = AddressPrefix + address;
        return OpensLinks;
    }
}
