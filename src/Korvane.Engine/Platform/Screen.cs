namespace Korvane.Engine;

/// <summary>The one portrait screen that the game sees in any window. Its origin is the lower left corner.</summary>
public static class Screen
{
    public const int Width = 1080;
    public const int Height = 1920;

    public static Vector2 Size => new(Width, Height);
}
