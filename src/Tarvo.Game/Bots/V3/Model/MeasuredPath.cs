using Korvane.Extensions;

namespace Korvane.Bot.V3;

/// <summary>The points of a route, measured once. It never changes, so any number of groups and workers may share it.</summary>
public sealed class MeasuredPath
{
    private const float DegreesPerRadian = 57.29578f;

    private readonly Vector3[] _points;

    /// <summary>The distance from the first point to the end of each leg.</summary>
    private readonly float[] _legEnds;

    public MeasuredPath(params Vector3[] points)
    {
        _points = points;
        _legEnds = new float[Math.Max(points.Length - 1, 0)];
        for (var leg = 0; leg < _legEnds.Length; leg++)
        {
            _legEnds[leg] = Length += Vector3.Distance(points[leg], points[leg + 1]);
        }
    }

    public IReadOnlyList<Vector3> Points => _points;

    public float Length { get; }

    /// <summary>
    /// The point at a distance along the line, and the heading there in degrees, which is 0 at the very end of a leg.
    /// </summary>
    public (Vector2 Point, float Angle) Trace(float distance)
    {
        var leg = FirstLegReaching(distance);
        if (leg == _legEnds.Length)
        {
            return (_points[0].AsVector2(), AngleBetween(_points[0], _points[1]));
        }

        var (start, end) = (_points[leg], _points[leg + 1]);
        var length = Vector3.Distance(start, end);
        var share = length > 0f ? Math.Clamp(distance.Remap(_legEnds[leg] - length, _legEnds[leg], 0f, 1f), 0f, 1f) : 0f;
        var point = start + ((end - start) * share);
        var heading = (end - point).Direction();
        return (point.AsVector2(), MathF.Atan2(heading.Y, heading.X) * DegreesPerRadian);
    }

    private int FirstLegReaching(float distance)
    {
        var (low, high) = (0, _legEnds.Length);
        while (low < high)
        {
            var middle = (low + high) / 2;
            (low, high) = _legEnds[middle] < distance ? (middle + 1, high) : (low, middle);
        }

        return low;
    }

    private static float AngleBetween(Vector3 a, Vector3 b)
    {
        var lengths = a.Length() * b.Length();
        return lengths < 1e-15f ? 0f : MathF.Acos(Math.Clamp(Vector3.Dot(a, b) / lengths, -1f, 1f)) * DegreesPerRadian;
    }
}
