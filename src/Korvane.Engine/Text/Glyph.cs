namespace Korvane.Engine;

/// <summary>A letter shape or an inline sprite. Lengths are in ems until the layout gives it its place in the box.</summary>
internal record struct Glyph
{
    /// <summary>The height of capitals and digits, which is what a line is centred on.</summary>
    public const float CapHeight = 0.71f;

    public Typeface? Typeface { get; init; }

    public ushort Id { get; init; }

    public Sprite? Sprite { get; init; }

    /// <summary>The colour that a tag gave it.</summary>
    public Color? Color { get; init; }

    /// <summary>The first character of the cluster that it belongs to.</summary>
    public char Character { get; init; }

    /// <summary>What may happen to the line just before it.</summary>
    public LineBreak Break { get; init; }

    public float Advance { get; init; }

    public Vector2 Position { get; set; }

    public readonly bool IsBlank => Character is ' ' or '\n' or '\u200b';

    public static Vector2 SizeOf(Sprite sprite) => sprite.ArtSize / sprite.ArtSize.Y * 1.1f;
}
