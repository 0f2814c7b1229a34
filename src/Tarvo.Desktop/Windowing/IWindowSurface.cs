using SkiaSharp;

namespace Tarvo.Desktop;

/// <summary>One way of getting Skia's drawing into a window.</summary>
internal interface IWindowSurface : IDisposable
{
    /// <inheritdoc cref="IWindow.Show"/>
    void Show(Action<SKCanvas, int, int> draw);
}
