namespace Tarvo.Desktop;

/// <summary>Decides what the game may hand to the user's browser. The system's opener would as gladly start a program.</summary>
internal static class Links
{
    /// <summary>The full address of an http(s) link or of a page in the content folder; null for anything else.</summary>
    public static string? Resolve(string address)
    {
        if (Uri.TryCreate(address, UriKind.Absolute, out var link))
        {
            return link.Scheme is "http" or "https" ? link.AbsoluteUri : null;
        }

        return address.EndsWith(".html", StringComparison.Ordinal) && Content.Exists(address)
            ? new Uri(Path.Combine(Content.Root, address)).AbsoluteUri
            : null;
    }
}
