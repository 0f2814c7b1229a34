namespace Korvane.DebugTool;

/// <summary>The latest samples of a figure, drawn from the oldest on the left. It scales itself to the highest.</summary>
/// <param name="leastCeiling">What the top stands for while no sample comes near it.</param>
internal sealed class Graph(float leastCeiling) : Graphic
{
    private const int Capacity = 120;
    private const float Headroom = 1.15f;

    private readonly List<float> _samples = new(Capacity);

    public IReadOnlyList<float> Samples => _samples;

    public void AddTo(SceneObject parent, Color color)
    {
        Color = color;
        parent.AddUiChild("Graph").Stretch(top: 12f).Add(this);
    }

    public void Record(float sample)
    {
        if (_samples.Count == Capacity)
        {
            _samples.RemoveAt(0);
        }

        _samples.Add(sample);
    }

    protected override void Draw(Painter painter, Rect bounds, Color color)
    {
        painter.FillRect(bounds, color.WithAlpha(0.1f), 6f);
        if (_samples.Count < 2)
        {
            return;
        }

        var ceiling = MathF.Max(leastCeiling, _samples.Max() * Headroom);
        var step = bounds.Width / (Capacity - 1);
        Span<Vector2> outline = stackalloc Vector2[_samples.Count + 2];
        for (var i = 0; i < _samples.Count; i++)
        {
            var age = _samples.Count - 1 - i;
            outline[i] = new(bounds.Right - (age * step), bounds.Y + (bounds.Height * _samples[i] / ceiling));
        }

        (outline[^2], outline[^1]) = (new(bounds.Right, bounds.Y), outline[0] with { Y = bounds.Y });
        painter.FillPolygon(outline, color.WithAlpha(0.3f));
        painter.DrawPolyline(outline[..^2], color, 3f);
    }
}
