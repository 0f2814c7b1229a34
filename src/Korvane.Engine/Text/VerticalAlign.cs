namespace Korvane.Engine;

/// <summary>Where a block of lines lies in the height of its box.</summary>
public enum VerticalAlign
{
    Top,
    Middle,
    Bottom,
}
