namespace Tarvo.Scenes;

/// <summary>The short way to put a picture into a template.</summary>
internal static class WorldArt
{
    /// <summary>A child that draws art/<paramref name="art"/>.svg, or whatever a skin gives it later.</summary>
    public static SpriteRenderer AddSprite(this SceneObject parent, string name, string? art, int order, Vector3 at = default) =>
        parent.AddChild(name, at).Add(new SpriteRenderer(art is null ? null : Content.Sprite(art)) { Order = order });

    public static SpriteRenderer Tinted(this SpriteRenderer renderer, Color color)
    {
        renderer.Color = color;
        return renderer;
    }

    public static SpriteRenderer Scaled(this SpriteRenderer renderer, float scale)
    {
        renderer.Transform.LocalScale = new Vector3(scale);
        return renderer;
    }
}
