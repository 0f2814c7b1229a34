namespace Tarvo.Screens;

/// <summary>Rounds off the cut edge of a bar that fills rightward. It reaches half the bar's height past that edge.</summary>
public sealed class RoundEnd(Image bar) : Graphic
{
    protected override void Draw(Painter painter, Rect bounds, Color color)
    {
        var filled = bounds.Width * bar.FillAmount;
        var radius = bounds.Height / 2f;
        if (filled > 0f)
        {
            painter.FillCircle(new Vector2(bounds.X + filled, bounds.Center.Y), radius, bar.Color * color);
        }
    }
}
