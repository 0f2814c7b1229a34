namespace Tarvo.Desktop;

/// <summary>
/// Hands the allocator's spare memory back once the window has settled on a new size and the drawing has let go of what it
/// kept for the sizes before. A drag of the window's corner passes through many sizes, and the pixels of each are freed into
/// blocks that the allocator would otherwise keep. It is done between frames, outside the time of any.
/// </summary>
internal sealed class ResizeMemory
{
    private bool _isDue;

    public ResizeMemory(GameEngine engine)
    {
        if (FreeMemory.IsAvailable)
        {
            engine.WindowSizeSettled += () => _isDue = true;
        }
    }

    public void HandBackIfDue()
    {
        if (_isDue)
        {
            _isDue = false;
            FreeMemory.HandBack();
        }
    }
}
