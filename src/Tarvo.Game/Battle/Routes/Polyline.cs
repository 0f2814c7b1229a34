/*
 * Turns the cross-sections of a route into a line at a given step, and measures lines by walking
 * their consecutive pairs of points.
 */
namespace Tarvo.Battle;

/// <summary>Lines through a row of points, such as the lanes of a route.</summary>
public static class Polyline
{
    public static Vector3[] Lane(PathNode[] path, float step) => Array.ConvertAll(path, node => node.GetPointByStep(step));

    public static Vector3[] Middle(PathNode[] path) => Lane(path, 0.5f);

    public static float Length(ReadOnlySpan<Vector3> points)
    {
        var length = 0f;
        for (var i = 1; i < points.Length; i++)
        {
            length += Vector3.Distance(points[i - 1], points[i]);
        }

        return length;
    }

    /// <summary>How near the line comes to a point.</summary>
    public static float DistanceTo(ReadOnlySpan<Vector3> points, Vector3 point)
    {
        // Stays infinite for fewer than two points, as there is no stretch to measure.
        var nearest = float.PositiveInfinity;
        for (var i = 1; i < points.Length; i++)
        {
            var (from, stretch) = (points[i - 1], points[i] - points[i - 1]);
            // From (0, 0) to (4, 0), the point (5, 3) gives 20 / 16 = 1.25, clamped to 1, so the
            // distance is to the end. A stretch without length would divide by zero.
            var along = stretch == Vector3.Zero ? 0f : Vector3.Dot(point - from, stretch) / stretch.LengthSquared();
            nearest = MathF.Min(nearest, Vector3.Distance(point, from + (stretch * Math.Clamp(along, 0f, 1f))));
        }

        return nearest;
    }
}
