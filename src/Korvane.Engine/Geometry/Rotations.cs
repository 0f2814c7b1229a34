namespace Korvane.Engine;

/// <summary>Converts between rotations and degrees. Angles apply about z first, then x, then y.</summary>
public static class Rotations
{
    public static Quaternion AboutZ(float degrees)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees) / 2f);
        return new Quaternion(0f, 0f, sin, cos);
    }

    /// <summary>The angle from the x axis to a direction in the plane, counter-clockwise, in degrees.</summary>
    public static float Heading(Vector3 direction) => float.RadiansToDegrees(MathF.Atan2(direction.Y, direction.X));

    public static Quaternion FromAngles(Vector3 degrees)
    {
        var radians = Vector3.DegreesToRadians(degrees);
        return Quaternion.CreateFromYawPitchRoll(radians.Y, radians.X, radians.Z);
    }

    public static Vector3 ToAngles(Quaternion rotation)
    {
        var m = Matrix4x4.CreateFromQuaternion(rotation);
        var x = MathF.Asin(Math.Clamp(-m.M32, -1f, 1f));

        // Looking straight up or down, y and z turn about the same axis; y takes all of it.
        var isLocked = MathF.Abs(m.M32) > 0.99999f;
        var y = isLocked ? MathF.Atan2(-m.M13, m.M11) : MathF.Atan2(m.M31, m.M33);
        var z = isLocked ? 0f : MathF.Atan2(m.M12, m.M22);
        return new Vector3(ToPositiveDegrees(x), ToPositiveDegrees(y), ToPositiveDegrees(z));
    }

    /// <summary>The shortest signed turn from one angle to another, in degrees.</summary>
    public static float ShortestTurn(float from, float to) => MathF.IEEERemainder(to - from, 360f);

    private static float ToPositiveDegrees(float radians) => (float.RadiansToDegrees(radians) + 360f) % 360f;
}
