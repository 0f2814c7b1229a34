namespace Korvane.Engine;

/// <summary>What becomes of text that does not fit its box.</summary>
public enum TextOverflow
{
    Visible,

    /// <summary>It is cut, and an ellipsis marks the place.</summary>
    Ellipsis,
}
