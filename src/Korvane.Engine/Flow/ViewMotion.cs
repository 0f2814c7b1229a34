namespace Korvane.Engine;

/// <summary>How a view comes in; it leaves the same way. Every motion also fades.</summary>
public enum ViewMotion
{
    Fade,
    Pop,
    SlideFromTop,
    SlideFromBottom,
}
