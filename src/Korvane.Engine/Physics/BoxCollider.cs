/*
 * Keeps the box as two world-space half-axes, which Measure sets and both queries read, so it has
 * to run first. The queries map points into a space where the box is a plain square, which also
 * handles rotation and skew. A box without area reports 0, and its division by the axes' cross
 * product would be meaningless.
 */
namespace Korvane.Engine;

/// <summary>A rectangular collider that turns and stretches with its object.</summary>
public sealed class BoxCollider(Vector2 size) : Collider
{
    private Vector2 _halfWidth;
    private Vector2 _halfHeight;

    public Vector2 Size { get; } = size;

    internal override bool Touches(Vector2 center, float radius)
    {
        var point = center - Center;
        // Within 1 on both axes means the centre is inside; otherwise the circle must come within
        // its radius of one of the four sides.
        var inBox = Vector2.Abs(ToBox(point));
        return (inBox.X <= 1f && inBox.Y <= 1f)
            || DistanceToSide(point - _halfWidth, _halfHeight) <= radius
            || DistanceToSide(point + _halfWidth, _halfHeight) <= radius
            || DistanceToSide(point - _halfHeight, _halfWidth) <= radius
            || DistanceToSide(point + _halfHeight, _halfWidth) <= radius;
    }

    internal override float DistanceAlong(Vector2 origin, Vector2 direction)
    {
        // The same linear map applies to origin and direction, so steps along the ray remain world
        // distances.
        var from = ToBox(origin - Center);
        var step = ToBox(direction);
        // Starting at 0 gives 0 from inside and rejects a box behind the ray. For a 2 by 2 box at
        // the origin, a ray from (-5, 0) along (1, 0) enters at 4 and leaves at 6, giving 4.
        var (enters, leaves) = (0f, float.PositiveInfinity);
        for (var axis = 0; axis < 2; axis++)
        {
            if (step[axis] != 0f)
            {
                var farSide = MathF.CopySign(1f, step[axis]);
                enters = Math.Max(enters, (-farSide - from[axis]) / step[axis]);
                leaves = Math.Min(leaves, (farSide - from[axis]) / step[axis]);
            }
            else if (MathF.Abs(from[axis]) > 1f)
            {
                return float.PositiveInfinity;
            }
        }

        return enters <= leaves ? enters : float.PositiveInfinity;
    }

    private protected override float Measure(Vector2 right, Vector2 up)
    {
        _halfWidth = right * (Size.X / 2f);
        _halfHeight = up * (Size.Y / 2f);
        // Skew can make the diagonals unequal, so the longer half-diagonal is the reach.
        return Vector2.Cross(_halfWidth, _halfHeight) == 0f
            ? 0f
            : Math.Max((_halfWidth + _halfHeight).Length(), (_halfWidth - _halfHeight).Length());
    }

    /// <summary>From a point, measured from a side's middle, to that side.</summary>
    private static float DistanceToSide(Vector2 point, Vector2 halfSide) =>
        Vector2.Distance(point, halfSide * Math.Clamp(Vector2.Dot(point, halfSide) / halfSide.LengthSquared(), -1f, 1f));

    /// <summary>Into the space in which the box runs from -1 to 1 on both axes.</summary>
    private Vector2 ToBox(Vector2 vector) =>
        new Vector2(Vector2.Cross(vector, _halfHeight), Vector2.Cross(_halfWidth, vector))
        / Vector2.Cross(_halfWidth, _halfHeight);
}
