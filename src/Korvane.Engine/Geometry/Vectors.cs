namespace Korvane.Engine;

/// <summary>The few vector operations that System.Numerics lacks.</summary>
public static class Vectors
{
    private const float NegligibleLength = 1e-5f;

    public static Vector3 WithZ(this Vector2 point, float z = 0f) => new(point, z);

    /// <summary>The unit vector along this one, or zero when it is too short to have a direction.</summary>
    public static Vector3 Direction(this Vector3 vector)
    {
        var length = vector.Length();
        return length > NegligibleLength ? vector / length : Vector3.Zero;
    }

    /// <inheritdoc cref="Direction(Vector3)"/>
    public static Vector2 Direction(this Vector2 vector) => vector.WithZ().Direction().AsVector2();
}
