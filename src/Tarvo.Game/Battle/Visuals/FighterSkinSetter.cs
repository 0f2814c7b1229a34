namespace Tarvo.Battle;

/// <summary>Dresses a fighter for its side.</summary>
public sealed class FighterSkinSetter(SpriteRenderer renderer) : SkinSetter
{
    private readonly SpriteRenderer _renderer = renderer;

    /// <summary>The plain colour of the side that it was last dressed for, even if that side wears a material.</summary>
    public Color SideColor { get; private set; }

    public void SetSkin(PlayerType owner)
    {
        var (_, skin, palette) = _skinManager.OutfitOf(owner);
        Dress(_renderer, skin.Skin, palette.Fighter);
        _renderer.Batch = (int)owner;
        SideColor = palette.SpawnerLevel0.Color;
    }
}
