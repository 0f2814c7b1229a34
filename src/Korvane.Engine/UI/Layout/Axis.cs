namespace Korvane.Engine;

/// <summary>A direction on the screen; its number is its index in a vector.</summary>
public enum Axis
{
    Horizontal,
    Vertical,
}
