/*
 * Draws the aids of each source through one shared painter. DrawAll points the painter at the
 * view, then hands each source a Gizmos of its own, so a Color or Matrix set by one does not reach
 * the next. Shapes drop the z of their points.
 */
namespace Korvane.Engine;

/// <summary>Draws authoring aids, seen down the z axis. Lines are thin whatever the zoom.</summary>
public sealed class Gizmos
{
    private const float LinePixels = 1.5f;

    private readonly Painter _painter;

    private Gizmos(Painter painter) => _painter = painter;

    public Color Color { get; set; } = Color.White;

    /// <summary>From the coordinates given to the world.</summary>
    public Matrix4x4 Matrix { get; set; } = Matrix4x4.Identity;

    /// <summary>
    /// PixelSize shrinks as the zoom grows: at 40 pixels to a unit it is 0.025, so the line is
    /// 0.0375 units wide.
    /// </summary>
    private float LineWidth => LinePixels * Painter.PixelSize;

    private Painter Painter
    {
        // Sets the matrix at each use, so a change of Matrix between two shapes counts from the
        // next one.
        get
        {
            _painter.Matrix = Matrix.Flatten();
            return _painter;
        }
    }

    public void Line(Vector3 from, Vector3 to) => Painter.DrawLine(from.AsVector2(), to.AsVector2(), Color, LineWidth);

    public void Circle(Vector3 center, float radius) => Painter.FillCircle(center.AsVector2(), radius, Color);

    public void WireCircle(Vector3 center, float radius) => Painter.StrokeCircle(center.AsVector2(), radius, Color, LineWidth);

    public void Box(Vector3 center, Vector3 size) => Painter.FillRect(Rect.Around(center.AsVector2(), size.AsVector2()), Color);

    public void WireBox(Vector3 center, Vector3 size) =>
        Painter.StrokeRect(Rect.Around(center.AsVector2(), size.AsVector2()), Color, LineWidth);

    internal static void DrawAll(IGizmoSource[] sources, Painter painter, in Matrix3x2 view)
    {
        painter.Reset(view);
        foreach (var source in sources)
        {
            // A source that throws is logged, and the sources after it still draw.
            try
            {
                source.DrawGizmos(new Gizmos(painter));
            }
            catch (Exception error)
            {
                Log.Exception(error, source);
            }
        }
    }
}
