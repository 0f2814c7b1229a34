/*
 * Holds a corner and a size, from which the edges, corners and centre are worked out on each call.
 */
namespace Korvane.Engine;

/// <summary>An axis-aligned rectangle from its lower left corner.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public Rect(Vector2 min, Vector2 size)
        : this(min.X, min.Y, size.X, size.Y)
    {
    }

    public float Right => X + Width;

    public float Top => Y + Height;

    public Vector2 Min => new(X, Y);

    public Vector2 Max => new(X + Width, Y + Height);

    public Vector2 Size => new(Width, Height);

    public Vector2 Center => Min + (Size / 2f);

    public static Rect Around(Vector2 center, Vector2 size) => new(center - (size / 2f), size);

    /// <summary>
    /// All four edges count as inside, so neighbouring rectangles share their border points; a
    /// negative width or height contains nothing.
    /// </summary>
    public bool Contains(Vector2 point) => point.X >= X && point.Y >= Y && point.X <= X + Width && point.Y <= Y + Height;
}
