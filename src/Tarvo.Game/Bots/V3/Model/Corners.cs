namespace Korvane.Bot.V3;

/// <summary>The corners of a turned rectangle, clockwise, named as they lay before the turn.</summary>
public readonly record struct Corners(Vector2 TopLeft, Vector2 TopRight, Vector2 BottomRight, Vector2 BottomLeft);
