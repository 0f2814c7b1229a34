namespace Tarvo.Progression;

/// <summary>The picture of a side's fighters.</summary>
public sealed class FighterSkin(SkinTraits traits, Sprite skin) : TarvoSkin(traits)
{
    public override SkinType SkinType { get; set; } = SkinType.Fighter;

    public Sprite Skin { get; } = skin;
}
