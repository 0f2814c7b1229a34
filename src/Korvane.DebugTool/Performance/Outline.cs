namespace Korvane.DebugTool;

/// <summary>A dark rim around the letters of the label on its object, which keeps them legible over a light scene.</summary>
internal sealed class Outline(Label label) : Graphic
{
    private const float Width = 3f;
    private const int Copies = 4;

    private readonly TextLayout _layout = new(label.Style);

    /// <summary>A label whose outline is there, but disabled.</summary>
    public static Label CreateLabel(string text, TextStyle style, Color color)
    {
        var (item, label) = (SceneObject.Ui("Label"), new Label(text, style) { Color = color });
        item.Add(new Outline(label) { Color = Style.Ground }).IsEnabled = false;
        return item.Add(label);
    }

    protected override void Draw(Painter painter, Rect bounds, Color color)
    {
        _layout.Text = label.Characters;
        for (var i = 0; i < Copies; i++)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * (i + 0.5f) / Copies);
            painter.DrawText(_layout, new Rect(bounds.Min + (new Vector2(cos, sin) * Width), bounds.Size), color);
        }
    }
}
