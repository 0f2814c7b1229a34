namespace Korvane.Engine;

/// <summary>The kind of device that the game runs on.</summary>
public enum PlatformKind
{
    Desktop,
    Android,
    Ios,
}
