using SDL;
using SkiaSharp;

namespace Tarvo.Desktop.Tests;

/// <summary>
/// A window on a stepped clock. Whenever the loop sleeps or waits, the time passes at once and the script's next step is
/// played; after the last, the window is closed.
/// </summary>
internal sealed class ScriptedWindow(SteppedClock clock, params Action<ScriptedWindow>[] script) : IWindow
{
    private readonly Queue<SDL_Event> _events = new();
    private int _step;

    public Vector2 Size { get; set; } = new(540, 960);

    public int PicturesShown { get; private set; }

    public void Send(SDL_EventType type) => _events.Enqueue(new SDL_Event { type = (uint)type });

    public void Press(float x, float y, byte button = 1) => _events.Enqueue(new SDL_Event
    {
        button = new() { type = SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN, button = button, x = x, y = y },
    });

    public bool TryTakeEvent(out SDL_Event next) => _events.TryDequeue(out next);

    public void WaitForEvent(TimeSpan longest) => Sleep(longest);

    public void Sleep(TimeSpan time)
    {
        clock.Advance(time);
        if (_step < script.Length)
        {
            script[_step++](this);
        }
        else
        {
            Send(SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED);
        }
    }

    public void Show(Action<SKCanvas, int, int> draw)
    {
        using var canvas = new SKNoDrawCanvas((int)Size.X, (int)Size.Y);
        draw(canvas, (int)Size.X, (int)Size.Y);
        PicturesShown++;
    }

    public void Dispose()
    {
    }
}
