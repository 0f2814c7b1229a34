namespace Tarvo.Desktop;

/// <summary>A tip on play, from config/tips.json: a line for the banner, and a title, text and picture for a card.</summary>
public sealed record Tip(string Line, string Title, string Text, IReadOnlyList<Tip.Piece> Picture)
{
    /// <summary>One sprite of a picture, placed in screen units from its middle. Later pieces lie on top.</summary>
    public sealed record Piece(Sprite Sprite, Vector2 At, Color? Tint = null, float Scale = 1f, float Angle = 0f);
}
