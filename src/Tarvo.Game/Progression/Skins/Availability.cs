namespace Korvane.SkinSystem;

/// <summary>Which skins a filter lets through, by whether the player owns them.</summary>
public enum Availability
{
    NoMatter,
    Available,
    NotAvailable,
}
