namespace Korvane.Engine;

/// <summary>Which way a rotation tween goes to its end angles.</summary>
public enum Turning
{
    ShortestWay,

    /// <summary>Through the whole difference, so that 360 degrees more is one spin.</summary>
    FullTurns,
}
