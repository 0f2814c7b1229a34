using SkiaSharp;

namespace Korvane.Engine;

/// <summary>A picture of the screen in memory, drawn without a window.</summary>
public sealed class Snapshot(int width, int height) : IDisposable
{
    private readonly SKSurface _surface = SKSurface.Create(new SKImageInfo(width, height));

    /// <summary>The colour at a point of the screen.</summary>
    public Color this[Vector2 screenPoint]
    {
        get
        {
            var pixel = new Viewport(width, height).ToWindow(screenPoint);
            return Pixel((int)pixel.X, (int)pixel.Y);
        }
    }

    /// <summary>The colour of a pixel, counted from the upper left corner.</summary>
    public Color Pixel(int x, int y)
    {
        using var pixels = _surface.PeekPixels();
        return pixels.GetPixelColor(Math.Clamp(x, 0, width - 1), Math.Clamp(y, 0, height - 1)).ToColor();
    }

    /// <summary>Draws the running engine's screen over what the picture held.</summary>
    public void Redraw() => GameEngine.Current.Draw(_surface.Canvas, width, height);

    public void SavePng(string path)
    {
        using var image = _surface.Snapshot();
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, png.AsSpan());
    }

    public void Dispose() => _surface.Dispose();
}
