namespace Korvane.Engine;

/// <summary>
/// The left mouse button or the first finger, in screen units. The host feeds in events as they come; each frame then shows at
/// most one press or release, so that the quickest flick is still a press, an aim and a release.
/// </summary>
public sealed class PointerInput
{
    private readonly Queue<(Change Change, Vector2 Position)> _queued = new();
    private float _pendingScroll;
    private bool _isCancelPending;

    internal PointerInput()
    {
    }

    private enum Change
    {
        Move,
        Press,
        Release,
    }

    public static PointerInput Current => GameEngine.Current.Pointer;

    public Vector2 Position { get; private set; } = new(-1f);

    public bool WasPressed { get; private set; }

    /// <summary>True from the frame of the press up to, but not in, the frame of the release.</summary>
    public bool IsHeld { get; private set; }

    public bool WasReleased { get; private set; }

    /// <summary>The press ended without a release, because the window lost focus.</summary>
    public bool WasCancelled { get; private set; }

    /// <summary>Notches that the wheel was turned in this frame; away from the user is positive.</summary>
    public float Scroll { get; private set; }

    public void Move(Vector2 position) => _queued.Enqueue((Change.Move, position));

    public void Press(Vector2 position) => _queued.Enqueue((Change.Press, position));

    public void Release(Vector2 position) => _queued.Enqueue((Change.Release, position));

    public void TurnWheel(float notches) => _pendingScroll += notches;

    internal void Cancel()
    {
        _queued.Clear();
        _isCancelPending |= IsHeld;
    }

    internal void BeginFrame()
    {
        WasPressed = WasReleased = false;
        (Scroll, _pendingScroll) = (_pendingScroll, 0f);
        (WasCancelled, _isCancelPending) = (_isCancelPending, false);
        if (WasCancelled)
        {
            IsHeld = false;
            return;
        }

        var lastShown = Position;
        while (!WasPressed && !WasReleased && _queued.TryPeek(out var next))
        {
            Position = next.Position;
            if (next.Change == Change.Release && IsHeld && Position != lastShown)
            {
                return;
            }

            _queued.Dequeue();
            WasPressed = next.Change == Change.Press && !IsHeld;
            WasReleased = next.Change == Change.Release && IsHeld;
            IsHeld = WasPressed || (IsHeld && !WasReleased);
        }
    }
}
