using Korvane.Extensions;

namespace Korvane.Bot.V3;

/// <summary>The geometry that tells whether a tower's range reaches a slice of a group.</summary>
public static class BotUtility
{
    /// <summary>Far more than any rounding error on a level, so that a shortcut never answers unlike the full test.</summary>
    private const float SafeMargin = 0.01f;

    public static bool IsSegmentIntersectCircle(Vector2 circleCenter, float radius, in GroupModel.Segment segment)
    {
        // Most slices lie wholly outside the circle or wholly inside it, which shows without turning any corner.
        if (segment is { Width: > SafeMargin, Height: > SafeMargin })
        {
            var beyondRim = Vector2.Distance(circleCenter, segment.Center) - radius;
            if (MathF.Abs(beyondRim) > (new Vector2(segment.Width, segment.Height).Length() / 2f) + SafeMargin)
            {
                return beyondRim < 0f;
            }
        }

        return IsRectIntersectCircle(circleCenter, radius, segment.Center, segment.Width, segment.Height, segment.Angle);
    }

    public static bool IsRectIntersectCircle(
        Vector2 circleCenter, float circleRadius, Vector2 rectangleCenter, float width, float height, float rotation)
    {
        var bounds = CalculateBounds(rectangleCenter, width, height, rotation);
        return IsPointInRectangle(circleCenter, bounds)
            || IsLineIntersectCircle(circleCenter, circleRadius, bounds.TopLeft, bounds.TopRight)
            || IsLineIntersectCircle(circleCenter, circleRadius, bounds.TopRight, bounds.BottomRight)
            || IsLineIntersectCircle(circleCenter, circleRadius, bounds.BottomRight, bounds.BottomLeft)
            || IsLineIntersectCircle(circleCenter, circleRadius, bounds.BottomLeft, bounds.TopLeft);
    }

    /// <summary>The same for a rectangle that lies along the axes.</summary>
    public static bool IsRectIntersectCircle(
        Vector2 circleCenter, float circleRadius, Vector2 rectangleCenter, float width, float height) =>
        IsRectIntersectCircle(circleCenter, circleRadius, rectangleCenter, width, height, 0f);

    /// <summary>The corners of a rectangle turned about its centre by so many degrees.</summary>
    public static Corners CalculateBounds(Vector2 rectangleCenter, float width, float height, float rotation)
    {
        var turn = MathF.SinCos(rotation * (MathF.PI / 180f));
        var (x, y) = (width / 2f, height / 2f);
        return new Corners(
            rectangleCenter + Turn(-x, y, turn),
            rectangleCenter + Turn(x, y, turn),
            rectangleCenter + Turn(x, -y, turn),
            rectangleCenter + Turn(-x, -y, turn));
    }

    public static bool IsPointInRectangle(Vector2 point, in Corners bounds) =>
        IsAlongside(bounds.TopLeft - point, bounds.TopLeft - bounds.TopRight)
        && IsAlongside(bounds.TopLeft - point, bounds.TopLeft - bounds.BottomLeft);

    public static bool IsLineIntersectCircle(Vector2 center, float radius, Vector2 p1, Vector2 p2)
    {
        if (Vector2.Distance(center, p1) <= radius || Vector2.Distance(center, p2) <= radius)
        {
            return true;
        }

        var line = p2 - p1;
        var foot = p1 + (line * (Vector2.Dot(center - p1, line) / line.LengthSquared()));
        return Vector2.Distance(center, foot) <= radius
            && MathExtensions.Approximately(Vector2.Distance(p1, foot) + Vector2.Distance(p2, foot), line.Length());
    }

    /// <summary>The point at an offset from a centre, the offset turned by so many radians.</summary>
    public static Vector2 RotatePoint(Vector2 center, float x, float y, float angle) => center + Turn(x, y, MathF.SinCos(angle));

    public static void DrawBox(Gizmos gizmos, in Corners bounds)
    {
        gizmos.Line(bounds.TopLeft.WithZ(), bounds.TopRight.WithZ());
        gizmos.Line(bounds.TopRight.WithZ(), bounds.BottomRight.WithZ());
        gizmos.Line(bounds.BottomRight.WithZ(), bounds.BottomLeft.WithZ());
        gizmos.Line(bounds.BottomLeft.WithZ(), bounds.TopLeft.WithZ());
    }

    private static Vector2 Turn(float x, float y, (float Sin, float Cos) by) =>
        new((by.Cos * x) - (by.Sin * y), (by.Sin * x) + (by.Cos * y));

    private static bool IsAlongside(Vector2 offset, Vector2 edge) =>
        Vector2.Dot(offset, edge) is >= 0f and var along && along <= edge.LengthSquared();
}
