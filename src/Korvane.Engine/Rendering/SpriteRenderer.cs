namespace Korvane.Engine;

/// <summary>Draws a sprite centred on its object.</summary>
public sealed class SpriteRenderer(Sprite? sprite = null) : Renderer, ITinted
{
    private Vector2? _size;

    public Sprite? Sprite { get; set; } = sprite;

    public Color Color { get; set; } = Color.White;

    /// <summary>While there is one, only the alpha of <see cref="Color"/> counts.</summary>
    public Material? Material { get; set; }

    /// <summary>In local units; the sprite's own size until it is set. A sprite's borders do not stretch.</summary>
    public Vector2 Size
    {
        get => _size ?? Sprite?.Size ?? Vector2.Zero;
        set => _size = value;
    }

    protected internal override bool AddLook(ref HashCode look)
    {
        look.Add(Sprite);
        look.Add(Color);
        look.Add(Material);
        look.Add(_size);
        return true;
    }

    protected internal override void Draw(Painter painter)
    {
        if (Sprite is not null)
        {
            painter.DrawSliced(Sprite, Rect.Around(Vector2.Zero, Size), Color, Material, 1f / Sprite.ArtUnitsPerWorldUnit);
        }
    }
}
