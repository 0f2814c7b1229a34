using Tarvo.Match;

namespace Tarvo.Desktop;

/// <summary>
/// Hands the allocator's spare memory back at the end of a frame in which a level was built, or in which the window took or
/// settled on a new size. By then the old level is gone and the new one has been drawn, or the drawing has let go of what it
/// kept for the sizes that a drag of the window's corner passed through. Without it, memory grows with each level that the
/// campaign shows for the first time, and with each drag, in blocks that the allocator keeps once they have been freed. It is
/// done between frames, outside the time of any.
/// </summary>
internal sealed class SpareMemory
{
    private readonly IAllocator _allocator;
    private bool _isDue;

    public SpareMemory(GameEngine engine, IAllocator allocator)
    {
        _allocator = allocator;
        if (allocator.IsAvailable)
        {
            engine.WindowSizeChanged += Ask;
            engine.WindowSizeSettled += Ask;
            LevelController.AnyLevelBuilt += Ask;
        }
    }

    /// <summary>Comes between frames, after the frame or the picture that may have asked.</summary>
    public void HandBackIfAsked()
    {
        if (_isDue)
        {
            _isDue = false;
            _allocator.HandBack();
        }
    }

    private void Ask() => _isDue = true;
}
