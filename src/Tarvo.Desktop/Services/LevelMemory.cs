using Tarvo.Match;

namespace Tarvo.Desktop;

/// <summary>
/// Hands the allocator's spare memory back two frames after each level has been built: by then the old level is gone, the new
/// one has been drawn, and the frames that the level change is timed over are past. Without it, memory grows with each level
/// that the campaign shows for the first time, in blocks that the allocator keeps once they have been freed.
/// </summary>
internal static class LevelMemory
{
    public static void Watch()
    {
        if (FreeMemory.IsAvailable)
        {
            LevelController.AnyLevelBuilt += HandBackSoon;
        }
    }

    private static void HandBackSoon()
    {
        var main = MainThread.Current;
        main.Post(() => main.Post(() => FreeMemory.HandBack()));
    }
}
