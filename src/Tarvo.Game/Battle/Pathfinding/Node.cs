namespace Korvane.Pathfinding;

/// <summary>A cell of a grid. The operators compare only its place; containers also tell walkable from blocked.</summary>
public readonly struct Node(bool walkable, int fieldX, int fieldY) : IEquatable<Node>
{
    public bool Walkable { get; } = walkable;

    public int FieldX { get; } = fieldX;

    public int FieldY { get; } = fieldY;

    public static bool operator ==(Node a, Node b) => a.FieldX == b.FieldX && a.FieldY == b.FieldY;

    public static bool operator !=(Node a, Node b) => !(a == b);

    public bool Equals(Node other) => this == other && Walkable == other.Walkable;

    public override bool Equals(object? obj) => obj is Node other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(Walkable, FieldX, FieldY);
}
