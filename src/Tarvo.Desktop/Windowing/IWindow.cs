using SDL;
using SkiaSharp;

namespace Tarvo.Desktop;

/// <summary>What the frame loop needs of a window.</summary>
internal interface IWindow : IDisposable
{
    /// <summary>The size in the units that pointer events come in, which on a dense display are larger than pixels.</summary>
    Vector2 Size { get; }

    bool TryTakeEvent(out SDL_Event next);

    /// <summary>Sleeps until there is an event, for at most the time given.</summary>
    void WaitForEvent(TimeSpan longest);

    void Sleep(TimeSpan time);

    /// <summary>Has a picture drawn on a canvas of the window's width and height in pixels, and shows it.</summary>
    void Show(Action<SKCanvas, int, int> draw);
}
