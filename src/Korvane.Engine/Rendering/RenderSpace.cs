namespace Korvane.Engine;

/// <summary>What a renderer's coordinates mean. All of the screen is drawn over all of the world.</summary>
public enum RenderSpace
{
    World,
    Screen,
}
