using SkiaSharp;

namespace Korvane.Engine;

/// <summary>
/// Draws the world's renderers of a range of orders once into a picture of the window's pixels, and then shows that
/// picture in their place for as long as they would draw the same: the still ground of a scene, large and many-layered,
/// costs one picture a frame. It draws them directly, as if it were not there, in any frame in which one of them cannot
/// say what it looks like.
/// </summary>
public sealed class StillLayer : Renderer
{
    private readonly Painter _painter = new();
    private SKSurface? _surface;
    private SKImage? _picture;
    private SKSizeI _size;
    private int _look;

    /// <param name="lowestOrder">The lowest order that it holds. It draws first among the renderers of this order.</param>
    /// <param name="highestOrder">The highest order that it holds.</param>
    public StillLayer(int lowestOrder, int highestOrder)
    {
        (Order, Batch, HighestOrder) = (lowestOrder, int.MinValue, highestOrder);
    }

    public int HighestOrder { get; }

    /// <summary>How many times it has drawn what it holds.</summary>
    public int Redraws { get; private set; }

    protected internal override void Draw(Painter painter)
    {
    }

    protected internal override bool AddLook(ref HashCode look) => false;

    protected override void OnDestroy()
    {
        _picture?.Dispose();
        _surface?.Dispose();
        _painter.Dispose();
        (_picture, _surface) = (null, null);
    }

    /// <summary>Shows the renderers that follow it in the list, and answers where the first one that it does not hold is.</summary>
    internal int Show(List<Renderer> renderers, int first, Painter painter, in Matrix3x2 view, Rect pixels)
    {
        var (end, canSay) = (first, true);
        var look = new HashCode();
        look.Add(view);
        look.Add(pixels);
        for (; end < renderers.Count && renderers[end].Space == Space && renderers[end].Order <= HighestOrder; end++)
        {
            var held = renderers[end];
            if (held.IsRunning)
            {
                look.Add(held);
                look.Add(held.Transform.WorldMatrix);
                canSay &= held.AddLook(ref look);
            }
        }

        if (!canSay)
        {
            DrawAll(renderers, first, end, painter, view);
            return end;
        }

        if (_picture is null || look.ToHashCode() != _look)
        {
            Redraw(renderers, first, end, view, pixels, painter);
            _look = look.ToHashCode();
        }

        painter.DrawPicture(_picture!);
        return end;
    }

    private static void DrawAll(List<Renderer> renderers, int first, int end, Painter painter, in Matrix3x2 view)
    {
        for (var i = first; i < end; i++)
        {
            GameEngine.DrawOne(renderers[i], painter, view);
        }
    }

    private void Redraw(List<Renderer> renderers, int first, int end, in Matrix3x2 view, Rect pixels, Painter painter)
    {
        var size = new SKSizeI((int)MathF.Ceiling(pixels.Right), (int)MathF.Ceiling(pixels.Top));
        _picture?.Dispose();
        _picture = null;
        if (_surface is null || _size != size)
        {
            _surface?.Dispose();
            (_surface, _size) = (painter.NewSurface(size), size);
        }

        _surface.Canvas.Clear(SKColors.Transparent);
        _painter.Begin(_surface.Canvas, pixels.ToSkia());
        try
        {
            DrawAll(renderers, first, end, _painter, view);
        }
        finally
        {
            _painter.End();
        }

        _picture = _surface.Snapshot();
        Redraws++;
    }
}
