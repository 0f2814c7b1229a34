using SkiaSharp;

namespace Tarvo.Desktop;

/// <summary>Runs frames while the window has the focus, and sleeps while it has not.</summary>
internal sealed class FrameLoop(
    GameEngine engine,
    IWindow window,
    FilePreferenceStore store,
    TimeProvider clock,
    IAllocator allocator)
{
    /// <summary>How soon a sleeping game notices a signal, which is no window event.</summary>
    private static readonly TimeSpan LongestNap = TimeSpan.FromMilliseconds(100);

    private readonly WindowEvents _events = new(engine, window);
    private readonly FramePacer _pacer = new(clock);
    private readonly SpareMemory _spareMemory = new(engine, allocator);

    public void Run(StopRequest stop, Action<TimeSpan>? afterFrame, Action? betweenFrames)
    {
        Action<SKCanvas, int, int> draw = engine.Draw;
        var show = () => window.Show(draw);
        stop.Heed();
        while (!stop.IsMade && !engine.IsQuitRequested && !_events.IsCloseRequested)
        {
            _events.Pump();
            betweenFrames?.Invoke();
            var isAwake = engine.HasFocus;
            if (isAwake)
            {
                engine.RunFrame(_pacer.BeginFrame(engine.TargetFrameRate), show);
                afterFrame?.Invoke(_pacer.TimeInFrame);
            }
            else
            {
                StandStill(show);
            }

            _spareMemory.HandBackIfAsked();
            if (isAwake)
            {
                window.Sleep(_pacer.TimeToNextFrame);
            }
            else
            {
                window.WaitForEvent(LongestNap);
            }
        }
    }

    /// <summary>No frame runs, and a picture is drawn only when the window asks for one.</summary>
    private void StandStill(Action show)
    {
        _pacer.Pause();
        store.SaveIfDue();
        if (_events.TakeRepaintRequest())
        {
            show();
        }

        engine.SettleWindowSize();
    }
}
