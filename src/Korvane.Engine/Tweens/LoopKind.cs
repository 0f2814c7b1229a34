namespace Korvane.Engine;

/// <summary>How a looping tween begins its next pass.</summary>
public enum LoopKind
{
    /// <summary>From the start values again.</summary>
    Restart,

    /// <summary>By going back the way it came.</summary>
    Yoyo,
}
