namespace Korvane.DebugTool;

/// <summary>Where modules of the performance overlay stand. Stored by number.</summary>
public enum ModulePosition
{
    TopRight = 0,
    TopLeft = 1,
    BottomRight = 2,
    BottomLeft = 3,

    /// <summary>Where they were, or wherever they are dragged.</summary>
    Free = 4,
}
