namespace Korvane.Engine;

/// <summary>A tinted sprite, nine-sliced if it has borders, or without a sprite a plain rectangle.</summary>
public sealed class Image(Sprite? sprite = null) : Graphic
{
    public Sprite? Sprite { get; set; } = sprite;

    public Material? Material { get; set; }

    /// <summary>Rounds the plain rectangle; anything above half its height makes a pill.</summary>
    public float CornerRadius { get; set; }

    /// <summary>The size of a sliced sprite's borders, in local units to a unit of its art.</summary>
    public float BorderScale { get; set; } = 1f;

    /// <summary>Whether the sprite keeps its shape, centred in the rectangle, instead of filling it.</summary>
    public bool KeepsAspect { get; set; }

    /// <summary>Whether the image stops the pointer, as a panel does and a hint does not.</summary>
    public bool BlocksInput { get; set; }

    /// <summary>How much of the image is drawn, from 0 to 1, beginning at its left edge.</summary>
    public float FillAmount { get; set => field = value > 0f ? MathF.Min(value, 1f) : 0f; } = 1f;

    /// <summary>A draft of the size of the sprite's art.</summary>
    public static Image Create(string name, Sprite? sprite, Color? tint = null)
    {
        var size = sprite?.ArtSize ?? default;
        return SceneObject.Ui(name).Sized(size.X, size.Y).Add(new Image(sprite) { Color = tint ?? Color.White });
    }

    public static Image Plain(string name, Color color, float cornerRadius = 0f) =>
        SceneObject.Ui(name).Add(new Image { Color = color, CornerRadius = cornerRadius });

    protected internal override void Draw(Painter painter, Rect bounds, Color color)
    {
        if (FillAmount <= 0f || bounds.Width <= 0f || bounds.Height <= 0f)
        {
            return;
        }

        if (KeepsAspect && Sprite is not null)
        {
            var fit = bounds.Size / Sprite.ArtSize;
            bounds = Rect.Around(bounds.Center, Sprite.ArtSize * MathF.Min(fit.X, fit.Y));
        }

        if (FillAmount < 1f)
        {
            painter.PushClip(bounds with { Width = bounds.Width * FillAmount });
        }

        if (Sprite is null)
        {
            painter.FillRect(bounds, color, CornerRadius);
        }
        else
        {
            painter.DrawSliced(Sprite, bounds, color, Material, BorderScale);
        }

        if (FillAmount < 1f)
        {
            painter.PopClip();
        }
    }
}
