namespace Korvane.Engine;

/// <summary>The way in which an image is uncovered as its fill amount grows.</summary>
public enum FillDirection
{
    Rightward,
    Leftward,
    Upward,
    Downward,

    /// <summary>Round the centre, from the top.</summary>
    Clockwise,

    /// <inheritdoc cref="Clockwise"/>
    Anticlockwise,
}
