namespace Korvane.Engine;

/// <summary>The margins of a sprite that keep their size when it is stretched, in the units of its SVG.</summary>
public readonly record struct SpriteBorder(float Left, float Top, float Right, float Bottom)
{
    public float Horizontal => Left + Right;

    public float Vertical => Top + Bottom;
}
