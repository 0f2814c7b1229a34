/*
 * Drains the window's event queue into the engine. Each event first updates the focus, minimised,
 * repaint and close state, then the engine learns of a changed focus, and only then does the event
 * count as input, if the engine has the focus. The frame loop reads the close and repaint
 * requests, which stay set between calls to Pump.
 */
using SDL;

namespace Tarvo.Desktop;

/// <summary>Passes a window's events on to the engine, and keeps track of what they mean for the frame loop.</summary>
internal sealed class WindowEvents(GameEngine engine, IWindow window)
{
    private bool _isFocused = true;
    private bool _isMinimized;
    /// <summary>
    /// Taking the request clears it even while the window is minimised, when the answer is no.
    /// Restoring sets it again, so the picture still gets redrawn.
    /// </summary>
    private bool _needsRepaint;

    public bool IsCloseRequested { get; private set; }

    /// <summary>Whether the window was uncovered or resized since this was last asked.</summary>
    public bool TakeRepaintRequest() => Interlocked.Exchange(ref _needsRepaint, false) && !_isMinimized;

    public void Pump()
    {
        while (window.TryTakeEvent(out var next))
        {
            NoteWindowState(next);
            // Before PassInput, so that the click which brings the focus back also reaches the
            // pointer as a press.
            PassFocus(_isFocused && !_isMinimized);
            if (engine.HasFocus)
            {
                PassInput(next);
            }
        }
    }

    /// <summary>
    /// SDL's codes for these keys are the lower-case ASCII letters, so the cast in PassInput yields
    /// 'a' to 'z' whether or not Shift is held.
    /// </summary>
    private static bool IsLetter(SDL_Keycode key) => key is >= SDL_Keycode.SDLK_A and <= SDL_Keycode.SDLK_Z;

    private void NoteWindowState(in SDL_Event next)
    {
        switch (next.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT or SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                IsCloseRequested = true;
                break;

            // The click that brings the focus back may arrive ahead of the notice.
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN:
                (_isFocused, _isMinimized) = (true, false);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                _isFocused = false;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                _isMinimized = true;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
                (_isMinimized, _needsRepaint) = (false, true);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_EXPOSED or SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                _needsRepaint = true;
                break;
        }
    }

    private void PassFocus(bool hasFocus)
    {
        // Events come far more often than the focus changes; only a change is logged and passed
        // on.
        if (hasFocus != engine.HasFocus)
        {
            Log.Info(hasFocus ? "The window has the focus again." : "The window lost the focus.");
            engine.SetFocus(hasFocus);
        }
    }

    private void PassInput(in SDL_Event next)
    {
        switch (next.Type)
        {
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                engine.Pointer.Move(ToScreen(next.motion.x, next.motion.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when next.button.Button == SDLButton.SDL_BUTTON_LEFT:
                engine.Pointer.Press(ToScreen(next.button.x, next.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when next.button.Button == SDLButton.SDL_BUTTON_LEFT:
                engine.Pointer.Release(ToScreen(next.button.x, next.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                engine.Pointer.TurnWheel(next.wheel.y);
                break;
            // A held key counts once, as its repeats are skipped.
            case SDL_EventType.SDL_EVENT_KEY_DOWN when !next.key.repeat && IsLetter(next.key.key):
                engine.Keys.Press((char)next.key.key);
                break;
        }
    }

    /// <summary>
    /// Pointer events and Size share the same units. The size is read anew for each event, so a
    /// resize takes effect at once.
    /// </summary>
    private Vector2 ToScreen(float x, float y)
    {
        var size = window.Size;
        return new Viewport(size.X, size.Y).ToScreen(new Vector2(x, y));
    }
}
