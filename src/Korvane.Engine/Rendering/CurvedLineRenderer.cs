namespace Korvane.Engine;

/// <summary>Gives the <see cref="LineRenderer"/> on its object a smooth curve through its active child points.</summary>
/// <param name="segmentLength">About how long the straight pieces of the curve are.</param>
public sealed class CurvedLineRenderer(float segmentLength = 0.15f) : Component
{
    private readonly List<Vector3> _knots = [];

    /// <summary>Lays the line anew through the points as they are now.</summary>
    public void Rebuild()
    {
        _knots.Clear();
        for (var i = 0; i < Transform.Children.Count; i++)
        {
            var child = Transform.Children[i].SceneObject;
            if (child is { IsActiveSelf: true, IsDestroyed: false } && child.Find<CurveKnot>() is not null)
            {
                _knots.Add(child.Transform.Position);
            }
        }

        var line = SceneObject.Get<LineRenderer>();
        line.SetPoints(_knots.Count == 0 ? [] : [_knots[0]]);
        for (var i = 1; i < _knots.Count; i++)
        {
            AddSpan(line, i);
        }
    }

    // Handles follow the length of their own span, so that a short span beside a long one makes no loop.
    private void AddSpan(LineRenderer line, int end)
    {
        var (from, to) = (_knots[end - 1], _knots[end]);
        var length = Vector3.Distance(from, to);
        var leaving = from + (HeadingAt(end - 1) * length / 3f);
        var arriving = to - (HeadingAt(end) * length / 3f);
        var steps = Math.Max(1, (int)MathF.Ceiling(length / segmentLength));
        for (var step = 1; step <= steps; step++)
        {
            var t = (float)step / steps;
            var u = 1f - t;
            var point = (u * u * u * from) + (3f * u * t * ((u * leaving) + (t * arriving))) + (t * t * t * to);
            line.SetPoint(line.PointCount++, point);
        }
    }

    private Vector3 HeadingAt(int knot) =>
        (_knots[Math.Min(knot + 1, _knots.Count - 1)] - _knots[Math.Max(knot - 1, 0)]).Direction();
}
