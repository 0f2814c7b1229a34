namespace Korvane.Engine;

/// <summary>How a text is set. Sizes are in the units of whatever it is drawn in, the screen or the world.</summary>
public sealed record TextStyle
{
    /// <summary>The content's default font when none is given.</summary>
    public Font? Font { get; init; }

    /// <summary>The font size; the largest one, when there is a <see cref="MinSize"/>.</summary>
    public float Size { get; init; } = 48f;

    /// <summary>When given, the text shrinks as far as this to fit its box.</summary>
    public float? MinSize { get; init; }

    public bool Wrap { get; init; }

    public TextOverflow Overflow { get; init; }

    public TextAlign Align { get; init; } = TextAlign.Center;

    public VerticalAlign VerticalAlign { get; init; } = VerticalAlign.Middle;

    /// <summary>Multiplies the font's own distance between lines.</summary>
    public float LineSpacing { get; init; } = 1f;

    /// <summary>The colour of a soft shadow under the letters; clear for none.</summary>
    public Color Shadow { get; init; }

    /// <summary>What &lt;sprite=N&gt; draws.</summary>
    public IReadOnlyList<Sprite> Sprites { get; init; } = [];
}
