/*
 * Opens SDL's video, makes one window and gives the frame loop its size, events, sleeping and
 * drawing. The constructor tries an OpenGL window first and falls back to a second window drawn by
 * the processor; either way the drawing goes through one IWindowSurface. Hints come before SDL
 * starts, and each surface's format request before its window is made. Disposal runs the other
 * way: surface, window, then SDL itself.
 */
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Tarvo.Desktop;

/// <summary>The real window: resizable, at the display's full density, drawn by OpenGL where that works.</summary>
internal sealed unsafe class GameWindow : IWindow
{
    private const int IconSize = 128;
    private const float ShareOfDisplay = 0.9f;
    /// <summary>
    /// Hidden, so that nothing shows until the icon and the smallest size are set; the constructor
    /// shows the window as its last step.
    /// </summary>
    private const SDL_WindowFlags Flags =
        SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN;

    private readonly SDL_Window* _window;
    private readonly IWindowSurface _surface;

    /// <exception cref="HostException">There is no display, or it gives no window.</exception>
    public GameWindow(string title, WindowSize? requestedSize, ILogSink log)
    {
        // The first picture is slow to decode, so it overlaps with the driver's start.
        var icon = Task.Run(() => Content.Sprite("ui/icon").ToBitmap(IconSize, IconSize));
        StartVideo();
        var (width, height) = requestedSize ?? SizeForDisplay();

        OpenGlSurface.RequestFormat();
        _window = SDL_CreateWindow(title, width, height, Flags | SDL_WindowFlags.SDL_WINDOW_OPENGL);
        // Either step can fail: no window at all, or a window for which no OpenGL surface can be
        // made. Both lead to the fallback, which needs a new window without the OpenGL flag.
        if (_window is not null && OpenGlSurface.TryCreate(_window) is { } openGl)
        {
            _surface = openGl;
            log.Write(new LogEntry(LogLevel.Info, "Drawing with OpenGL."));
        }
        else
        {
            log.Write(new LogEntry(LogLevel.Warning, $"Drawing without OpenGL, which is slower: {SDL_GetError()}"));
            SDL_DestroyWindow(_window);
            RasterSurface.RequestFormat();
            _window = SDL_CreateWindow(title, width, height, Flags);
            _surface = _window is not null
                ? new RasterSurface(_window)
                : throw new HostException($"The window cannot be opened: {SDL_GetError()}");
        }

        // Waits for the decoding if it is still running; an error in it is thrown here as itself,
        // not wrapped in an AggregateException.
        SetIcon(icon.GetAwaiter().GetResult());
        SDL_SetWindowMinimumSize(_window, WindowSize.Smallest, WindowSize.Smallest);
        SDL_ShowWindow(_window);
    }

    public Vector2 Size
    {
        get
        {
            int width, height;
            SDL_GetWindowSize(_window, &width, &height);
            return new Vector2(width, height);
        }
    }

    public bool TryTakeEvent(out SDL_Event next)
    {
        SDL_Event taken;
        var isTaken = SDL_PollEvent(&taken);
        next = taken;
        return isTaken;
    }

    /// <summary>
    /// SDL takes whole milliseconds, so fractions are dropped: 16.7 ms waits for at most 16, and
    /// less than 1 ms returns at once. The null leaves the event in the queue for TryTakeEvent.
    /// </summary>
    public void WaitForEvent(TimeSpan longest) => SDL_WaitEventTimeout(null, (int)longest.TotalMilliseconds);

    public void Sleep(TimeSpan time) => SDL_DelayNS((ulong)time.TotalNanoseconds);

    public void Show(Action<SKCanvas, int, int> draw) => _surface.Show(draw);

    public void Dispose()
    {
        _surface.Dispose();
        SDL_DestroyWindow(_window);
        SDL_Quit();
    }

    private static void StartVideo()
    {
        SDL_SetAppMetadata("Tarvo", DesktopPlatform.BuildVersion, "tarvo");
        // SDL would otherwise turn an interrupt or termination signal into a quit event.
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");

        // The first finger, and no other, then arrives as the left mouse button.
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "1");
        if (OperatingSystem.IsLinux())
        {
            // Left to choose, SDL would settle for a window that nobody can see.
            var hasWayland = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, hasWayland ? "wayland,x11" : "x11");
        }

        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
        {
            throw new HostException($"There is no display to open the window on: {SDL_GetError()}");
        }
    }

    /// <summary>
    /// A usable height of 1000 gives a window 900 high, and the width follows from the screen's
    /// proportions. Where the display tells no bounds, half the screen's height serves instead.
    /// </summary>
    private static WindowSize SizeForDisplay()
    {
        SDL_Rect usable;
        var height = SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &usable)
            ? (int)(usable.h * ShareOfDisplay)
            : Screen.Height / 2;
        return new WindowSize((int)MathF.Round((float)height * Screen.Width / Screen.Height), height);
    }

    private void SetIcon(SKBitmap icon)
    {
        using (icon)
        {
            // SDL's icons are not premultiplied, and neither are these colours.
            fixed (SKColor* pixels = icon.Pixels)
            {
                // The surface only borrows the pixels, so they stay pinned until it is destroyed.
                // SDL keeps its own copy for the window's icon.
                var surface = SDL_CreateSurfaceFrom(
                    icon.Width, icon.Height, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888, (IntPtr)pixels, icon.RowBytes);
                SDL_SetWindowIcon(_window, surface);
                SDL_DestroySurface(surface);
            }
        }
    }
}
