namespace Tarvo.Battle;

/// <summary>Fills all that a camera fitted to the level can see with one colour.</summary>
public sealed class Backdrop(Color color) : Renderer
{
    protected override bool AddLook(ref HashCode look)
    {
        look.Add(color);
        return true;
    }

    protected override void Draw(Painter painter) =>
        painter.FillRect(Rect.Around(Vector2.Zero, new Vector2(3f * Board.CameraSize)), color);
}
