namespace Tarvo.Battle;

/// <summary>A cross-section of a route, from left to right as seen in the direction of travel.</summary>
public readonly record struct PathNode(Vector3 Left, Vector3 Right, Vector3 Center = default)
{
    /// <summary>The point of a lane: 0 is the left edge and 1 the right.</summary>
    public Vector3 GetPointByStep(float step) => Left + ((Right - Left) * Math.Clamp(step, 0f, 1f));
}
