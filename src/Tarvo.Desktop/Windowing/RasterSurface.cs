using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Tarvo.Desktop;

/// <summary>Draws on the processor and copies the pixels into the window, where there is no OpenGL.</summary>
internal sealed unsafe class RasterSurface(SDL_Window* window) : IWindowSurface
{
    private SKBitmap? _pixels;
    private SKCanvas? _canvas;

    /// <summary>Comes before the window is made. X11 takes plain pixels, but SDL would try the failing driver first.</summary>
    public static void RequestFormat()
    {
        if (SDL_GetCurrentVideoDriver() == "x11")
        {
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
        }
    }

    public void Show(Action<SKCanvas, int, int> draw)
    {
        var target = SDL_GetWindowSurface(window);
        if (target is null)
        {
            throw new HostException($"The window cannot be drawn in: {SDL_GetError()}");
        }

        var (width, height) = (target->w, target->h);
        if (_pixels?.Width != width || _pixels.Height != height)
        {
            Dispose();
            _pixels = new SKBitmap(width, height, SKColorType.Bgra8888, SKAlphaType.Premul);
            _canvas = new SKCanvas(_pixels);
        }

        draw(_canvas!, width, height);
        SDL_ConvertPixels(
            width, height,
            SDL_PIXELFORMAT_BGRX32, _pixels.GetPixels(), _pixels.RowBytes,
            target->format, target->pixels, target->pitch);
        SDL_UpdateWindowSurface(window);
    }

    public void Dispose()
    {
        _canvas?.Dispose();
        _pixels?.Dispose();
    }
}
