namespace Korvane.DebugTool;

/// <summary>A line through points given in fractions of its rectangle: the overlay's icons need no art.</summary>
internal sealed class Stroke(Vector2[] points) : Graphic
{
    private const float Width = 7f;

    public static Stroke Cross() => Create([new(0f, 0f), new(1f, 1f), new(0.5f, 0.5f), new(0f, 1f), new(1f, 0f)]).Sized(32f, 32f);

    public static Stroke Chevron() => Create([new(0f, 1f), new(0.5f, 0f), new(1f, 1f)]).Sized(26f, 13f);

    protected override void Draw(Painter painter, Rect bounds, Color color)
    {
        for (var i = 1; i < points.Length; i++)
        {
            painter.DrawLine(bounds.Min + (points[i - 1] * bounds.Size), bounds.Min + (points[i] * bounds.Size), color, Width);
        }
    }

    private static Stroke Create(Vector2[] points) => SceneObject.Ui("Icon").Add(new Stroke(points));
}
