using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Tarvo.Desktop;

/// <summary>Draws straight into a window's OpenGL frame buffer.</summary>
internal sealed unsafe class OpenGlSurface : IWindowSurface
{
    private const int StencilBits = 8;

    /// <summary>
    /// How much of the card's memory Skia may keep in textures and buffers, those in use among them. The menu and the match
    /// hold about 11 MB at 540 × 960, and 74 MB at the largest window tried, 2190 × 2910; Skia's own limit of 256 MB let a
    /// drag of the window's corner keep some 230 MB that nothing used.
    /// </summary>
    private const long CacheLimit = 96 << 20;

    private readonly SDL_Window* _window;
    private readonly SDL_GLContextState* _context;
    private readonly GRContext _skia;
    private GRBackendRenderTarget? _target;
    private SKSurface? _surface;

    private OpenGlSurface(SDL_Window* window, SDL_GLContextState* context, GRContext skia)
    {
        _window = window;
        _context = context;
        _skia = skia;
    }

    /// <summary>Comes before the window is made.</summary>
    public static void RequestFormat()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_RED_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_GREEN_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_BLUE_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
    }

    /// <summary>Null if the driver or Skia will not have it.</summary>
    public static OpenGlSurface? TryCreate(SDL_Window* window)
    {
        var context = SDL_GL_CreateContext(window);
        if (context is null)
        {
            return null;
        }

        using var functions = GRGlInterface.Create(FindFunction);
        if (functions is null || GRContext.CreateGl(functions) is not { } skia)
        {
            SDL_GL_DestroyContext(context);
            return null;
        }

        skia.SetResourceCacheLimit(CacheLimit);
        SDL_GL_SetSwapInterval(1);
        var surface = new OpenGlSurface(window, context, skia);
        if (surface.FitToWindow())
        {
            return surface;
        }

        surface.Dispose();
        return null;
    }

    public void Show(Action<SKCanvas, int, int> draw)
    {
        if (FitToWindow())
        {
            draw(_surface!.Canvas, _target!.Width, _target.Height);
            _skia.Flush();
            SDL_GL_SwapWindow(_window);
        }
    }

    public void Dispose()
    {
        _surface?.Dispose();
        _target?.Dispose();
        _skia.AbandonContext(releaseResources: true);
        _skia.Dispose();
        SDL_GL_DestroyContext(_context);
    }

    // GLX answers every name with a stub, and Skia would call the stubs for EGL's functions.
    private static IntPtr FindFunction(string name) =>
        name.StartsWith("egl", StringComparison.Ordinal) ? IntPtr.Zero : SDL_GL_GetProcAddress(name);

    private bool FitToWindow()
    {
        int width, height;
        SDL_GetWindowSizeInPixels(_window, &width, &height);
        if (_target?.Width != width || _target.Height != height)
        {
            _surface?.Dispose();
            _target?.Dispose();
            var frameBuffer = new GRGlFramebufferInfo(0, SKColorType.Rgba8888.ToGlSizedFormat());
            _target = new GRBackendRenderTarget(width, height, sampleCount: 0, StencilBits, frameBuffer);
            _surface = SKSurface.Create(_skia, _target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        }

        return _surface is not null;
    }
}
