namespace Korvane.Field;

/// <summary>A number of cells along each axis.</summary>
public readonly record struct CellCount(int X, int Y, int Z = 1)
{
    public Vector3 AsVector() => new(X, Y, Z);
}
