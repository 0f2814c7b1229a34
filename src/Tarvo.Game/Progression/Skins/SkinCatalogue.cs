namespace Tarvo.Progression;

/// <summary>The authored skins: all in catalogue order, those a new player wears, and the neutral side's colour.</summary>
public sealed record SkinCatalogue(IReadOnlyList<TarvoSkin> All, IReadOnlyList<TarvoSkin> Defaults, ColorSkin Neutral)
{
    public static SkinCatalogue Load() => Content.Load<SkinsFile>(SkinsFile.Path).Build();

    public T Get<T>(string id)
        where T : TarvoSkin =>
        All.OfType<T>().FirstOrDefault(skin => skin.Id == id)
        ?? throw new ContentException(SkinsFile.Path, "", $"has no {typeof(T).Name} '{id}'");
}
