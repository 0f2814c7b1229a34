namespace Korvane.Engine.Tests;

/// <summary>Draws on the screen whatever a test tells it to.</summary>
internal sealed class Sketch(Action<Painter> draw) : Renderer
{
    public override RenderSpace Space => RenderSpace.Screen;

    protected internal override void Draw(Painter painter) => draw(painter);
}
