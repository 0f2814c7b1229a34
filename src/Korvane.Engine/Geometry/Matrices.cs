namespace Korvane.Engine;

/// <summary>Between the three dimensions of transforms and the two of drawing.</summary>
public static class Matrices
{
    /// <summary>What a matrix does to the plane, seen straight down the z axis.</summary>
    public static Matrix3x2 Flatten(this Matrix4x4 m) => new(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);
}
