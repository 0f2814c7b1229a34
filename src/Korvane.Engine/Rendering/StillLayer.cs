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
    /// <summary>
    /// Its first surface is of the window's size. Once the window has changed size, the sides of its surface are multiples of
    /// this, and it is remade only when the window outgrows it or needs less than half of it: a drag of the window's corner
    /// through a hundred sizes then makes a handful of surfaces, not a hundred.
    /// </summary>
    private const int SurfaceStep = 256;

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

    /// <summary>How many surfaces it has made to draw into.</summary>
    public int SurfacesMade { get; private set; }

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

    private static SKSizeI RoundedUp(SKSizeI size) =>
        new((size.Width + SurfaceStep - 1) / SurfaceStep * SurfaceStep, (size.Height + SurfaceStep - 1) / SurfaceStep * SurfaceStep);

    private static long Area(SKSizeI size) => (long)size.Width * size.Height;

    private void Redraw(List<Renderer> renderers, int first, int end, in Matrix3x2 view, Rect pixels, Painter painter)
    {
        var needed = new SKSizeI((int)MathF.Ceiling(pixels.Right), (int)MathF.Ceiling(pixels.Top));
        _picture?.Dispose();
        _picture = null;
        if (_surface is null || !Fits(needed))
        {
            var size = needed;
            if (_surface is not null)
            {
                // Skia would keep the old surface's pixels for reuse, up to its cache's limit, at a size that may never come back.
                _surface.Dispose();
                painter.ReleaseSpareTextures();
                size = RoundedUp(needed);
            }

            (_surface, _size) = (painter.NewSurface(size), size);
            SurfacesMade++;
        }

        // Only the window's part of the surface is cleared, drawn and shown.
        var canvas = _surface.Canvas;
        var window = pixels.ToSkia();
        canvas.Save();
        canvas.ClipRect(window);
        canvas.Clear(SKColors.Transparent);
        canvas.Restore();
        _painter.Begin(canvas, window);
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

    private bool Fits(SKSizeI needed) =>
        needed.Width <= _size.Width && needed.Height <= _size.Height && Area(_size) <= 2 * Area(RoundedUp(needed));
}
