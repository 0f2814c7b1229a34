namespace Korvane.Engine;

/// <summary>Something that the canvas above it draws within its object's rectangle.</summary>
public abstract class Graphic : Component, ITinted
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Draws in the object's own space, in <see cref="Color"/> as any control around it has shaded it.</summary>
    protected internal abstract void Draw(Painter painter, Rect bounds, Color color);
}
