namespace Tarvo.Battle;

/// <summary>The two handles by which a designer moves one cross-section.</summary>
public readonly record struct PathTransform(Transform Left, Transform Right)
{
    public Vector3 GetPointByStep(float step) => ToNode().GetPointByStep(step);

    public PathNode ToNode() => new(Left.Position, Right.Position);
}
