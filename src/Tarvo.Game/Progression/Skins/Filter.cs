namespace Korvane.SkinSystem;

/// <summary>A query over the catalogue. A skin must carry every group named; with none named, any will do.</summary>
public readonly record struct Filter(Availability Availability = Availability.NoMatter, string[]? Groups = null)
{
    public bool Matches(Skin skin) => Availability switch
    {
        Availability.Available when !skin.IsAvailable => false,
        Availability.NotAvailable when skin.IsAvailable => false,
        _ => Groups is null || Groups.All(skin.Groups.Contains),
    };
}
