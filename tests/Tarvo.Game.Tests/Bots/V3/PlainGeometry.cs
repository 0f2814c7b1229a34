/*
 * Answers the two questions that decide whether a tower hits: where on its route a slice of a
 * group stands, and whether a circle touches that turned rectangle. PlainSimulation passes the
 * point and angle from Trace on to Reaches. Both work from the raw points at each call and keep no
 * state.
 */
namespace Tarvo.Tests;

/// <summary>The geometry of <see cref="PlainSimulation"/>, with nothing measured beforehand and no shortcut taken.</summary>
internal static class PlainGeometry
{
    public static (Vector2 Point, float Angle) Trace(IReadOnlyList<Vector3> path, float distance)
    {
        var sum = 0f;
        foreach (var (start, end) in path.Zip(path.Skip(1)))
        {
            var length = Vector3.Distance(start, end);
            sum += length;
            // A distance that falls on a corner belongs to the leg that ends there. A distance
            // beyond the last leg throws, so callers must cap it.
            if (sum >= distance)
            {
                var before = sum - length;
                var point = start + ((end - start) * Math.Clamp((distance - before) / (sum - before), 0f, 1f));
                var ahead = end - point;
                // At the very end of a leg nothing lies ahead, so the angle becomes 0 and not the
                // direction of the leg.
                var heading = ahead.Length() > 1e-5f ? ahead / ahead.Length() : Vector3.Zero;
                return (point.AsVector2(), MathF.Atan2(heading.Y, heading.X) * 57.29578f);
            }
        }

        throw new ArgumentOutOfRangeException(nameof(distance));
    }

    public static bool Reaches(Vector2 gun, float range, Vector2 center, float width, float height, float degrees)
    {
        var (sin, cos) = MathF.SinCos(degrees * (MathF.PI / 180f));
        var (w, h) = (width / 2f, height / 2f);
        Vector2[] corners = [Corner(-w, h), Corner(w, h), Corner(w, -h), Corner(-w, -h)];
        // The gun is inside if its projection falls within both edges that meet at the first
        // corner. Otherwise the circle must touch one of the four edges.
        return (IsAlongside(corners[0] - corners[1]) && IsAlongside(corners[0] - corners[3]))
            || Enumerable.Range(0, 4).Any(i => ReachesEdge(gun, range, corners[i], corners[(i + 1) % 4]));

        Vector2 Corner(float x, float y) => center + new Vector2((cos * x) - (sin * y), (sin * x) + (cos * y));

        bool IsAlongside(Vector2 edge) =>
            Vector2.Dot(corners[0] - gun, edge) is >= 0f and var along && along <= Vector2.Dot(edge, edge);
    }

    private static bool ReachesEdge(Vector2 gun, float range, Vector2 from, Vector2 to)
    {
        var edge = to - from;
        var foot = from + (edge * (Vector2.Dot(gun - from, edge) / edge.LengthSquared()));
        var (byFoot, straight) = ((from - foot).Length() + (to - foot).Length(), edge.Length());
        // The foot of the perpendicular lies on the edge if its distances to both ends add up to
        // the edge's length. On an edge of 4, a foot one unit past the end gives 5 + 1 = 6, and
        // just the ends count.
        var isOnEdge = Math.Abs(byFoot - straight) < Math.Max(1e-6f * Math.Max(byFoot, straight), 8f * float.Epsilon);
        return (isOnEdge && (gun - foot).Length() <= range) || (gun - from).Length() <= range || (gun - to).Length() <= range;
    }
}
