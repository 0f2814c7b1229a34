using System.Runtime.InteropServices;

namespace Korvane.Engine;

/// <summary>Draws a line through points of the world, wherever its own object is.</summary>
public sealed class LineRenderer : Renderer, ITinted
{
    private readonly List<Vector2> _points = [];

    /// <summary>Points that a larger count adds lie at the origin.</summary>
    public int PointCount
    {
        get => _points.Count;
        set
        {
            var kept = Math.Min(value, _points.Count);
            CollectionsMarshal.SetCount(_points, value);
            CollectionsMarshal.AsSpan(_points)[kept..].Clear();
        }
    }

    public float Width { get; set; } = 0.1f;

    public float WidthMultiplier { get; set; } = 1f;

    public Color Color { get; set; } = Color.White;

    /// <summary>When more than 0, the line is a row of dots this far apart, each as large as the line is wide.</summary>
    public float DotSpacing { get; set; }

    public Vector3 GetPoint(int index) => _points[index].WithZ();

    public void SetPoint(int index, Vector3 point) => _points[index] = point.AsVector2();

    public void SetPoints(params ReadOnlySpan<Vector3> points)
    {
        _points.Clear();
        foreach (var point in points)
        {
            _points.Add(point.AsVector2());
        }
    }

    protected internal override void Draw(Painter painter)
    {
        painter.Matrix = Matrix3x2.Identity;
        var width = Width * WidthMultiplier;
        if (DotSpacing > 0f)
        {
            DrawDots(painter, width / 2f);
        }
        else
        {
            painter.DrawPolyline(CollectionsMarshal.AsSpan(_points), Color, width);
        }
    }

    private void DrawDots(Painter painter, float radius)
    {
        var next = 0f;
        for (var i = 1; i < _points.Count; i++)
        {
            var length = Vector2.Distance(_points[i - 1], _points[i]);
            for (; next < length; next += DotSpacing)
            {
                painter.FillCircle(Vector2.Lerp(_points[i - 1], _points[i], next / length), radius, Color);
            }

            next -= length;
        }
    }
}
