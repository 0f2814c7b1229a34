namespace Korvane.Engine;

/// <summary>Where the portrait screen lies in a window: as large as fits, centred, on whole pixels.</summary>
public readonly struct Viewport
{
    public Viewport(float windowWidth, float windowHeight)
    {
        var window = Vector2.Max(new Vector2(windowWidth, windowHeight), Vector2.One);
        var scale = MathF.Min(window.X / Screen.Width, window.Y / Screen.Height);
        var size = Vector2.Max(Vector2.Round(Screen.Size * scale), Vector2.One);
        Pixels = new Rect(Vector2.Truncate((window - size) / 2f), size);
        ScreenToPixels = new Matrix3x2(scale, 0f, 0f, -scale, Pixels.X, Pixels.Y + size.Y);
    }

    /// <summary>The screen's place, measured from the window's upper left corner.</summary>
    public Rect Pixels { get; }

    internal Matrix3x2 ScreenToPixels { get; }

    /// <summary>The screen point under a window point. In the margins it lies outside the screen.</summary>
    public Vector2 ToScreen(Vector2 windowPoint) =>
        (windowPoint - ScreenToPixels.Translation) / new Vector2(ScreenToPixels.M11, ScreenToPixels.M22);

    public Vector2 ToWindow(Vector2 screenPoint) => Vector2.Transform(screenPoint, ScreenToPixels);
}
