namespace Tarvo.Screens;

/// <summary>Beams that turn slowly about their object and reach past every edge of the screen.</summary>
public sealed class Rays : Graphic
{
    private const int Count = 12;
    private const float Length = 2400f;
    private const float DegreesPerSecond = 4f;
    private const float BeamDegrees = 360f / Count * 0.45f;

    protected override void Draw(Painter painter, Rect bounds, Color color)
    {
        for (var i = 0; i < Count; i++)
        {
            var angle = (i * 360f / Count) - (Time.Now * DegreesPerSecond % 360f);
            painter.FillWedge(bounds.Center, Length, angle, BeamDegrees, color);
        }
    }
}
