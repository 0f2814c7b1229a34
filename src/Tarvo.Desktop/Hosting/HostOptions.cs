namespace Tarvo.Desktop;

/// <summary>How a <see cref="DesktopHost"/> runs: as set by the command line, or by a tool that borrows the window.</summary>
public sealed record HostOptions
{
    public string DataDirectory { get; init; } = DataFolder.DefaultRoot;

    /// <summary>Without one, the window takes nine tenths of the display's height.</summary>
    public WindowSize? Size { get; init; }

    /// <summary>Without one, a seed is drawn and logged.</summary>
    public int? Seed { get; init; }

    public bool IsDevelopmentBuild { get; init; }

    /// <summary>
    /// Whether the C allocator maps large blocks on their own from the start, as <see cref="FreeMemory.MapLargeBlocksApart"/>
    /// says. The game always does; a bench turns it off to measure what it costs.
    /// </summary>
    public bool MapsLargeBlocksApart { get; init; } = true;

    /// <summary>Called after each frame with the time that it took to run, draw and show.</summary>
    public Action<TimeSpan>? AfterFrame { get; init; }

    /// <summary>Called on the main thread between frames, and a few times a second while the game stands still.</summary>
    public Action? BetweenFrames { get; init; }
}
