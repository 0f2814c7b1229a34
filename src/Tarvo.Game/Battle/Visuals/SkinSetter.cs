/*
 * Supplies derived setters with the injected SkinManager and with Dress, which sets a sprite and
 * then applies a palette; SetSkin and SetColor do one half each.
 */
using Tarvo.Progression;

namespace Tarvo.Battle;

/// <summary>Dresses sprites in the skins of a side.</summary>
public abstract class SkinSetter : Component
{
    [Inject] private protected readonly SkinManager _skinManager = null!;

    public static void SetSkin(SpriteRenderer renderer, Sprite? sprite) => renderer.Sprite = sprite;

    public static void SetColor(SpriteRenderer renderer, Palette palette) => palette.ApplyTo(renderer);

    private protected static void Dress(SpriteRenderer renderer, Sprite? sprite, Palette palette)
    {
        SetSkin(renderer, sprite);
        SetColor(renderer, palette);
    }
}
