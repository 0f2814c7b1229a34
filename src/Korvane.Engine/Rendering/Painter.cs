using SkiaSharp;

namespace Korvane.Engine;

/// <summary>
/// All drawing goes through here. Coordinates are y-up and local to <see cref="Matrix"/>; angles are in degrees,
/// anticlockwise from the right. Once the pictures in use have been seen at their sizes nothing is allocated, except
/// one small handle for each polygon, bent line and radial clip.
/// </summary>
public sealed partial class Painter : IDisposable
{
    private readonly Surface _surface = new();
    private readonly SKPaint _fill = new() { IsAntialias = true };
    private readonly SKPaint _hardFill = new();
    private readonly SKRoundRect _roundRect = new();
    private readonly SKPaint _stroke = new()
    {
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        StrokeJoin = SKStrokeJoin.Round,
    };

    private Matrix3x2 _view = Matrix3x2.Identity;
    private int _clipDepth;

    // Lets Skia pick the fastest pixel loops that this processor has.
    static Painter() => SKGraphics.Init();

    /// <summary>From local coordinates to the world, or to the screen for a screen-space renderer.</summary>
    public Matrix3x2 Matrix { get; set; } = Matrix3x2.Identity;

    /// <summary>Multiplies the alpha of all that is drawn.</summary>
    public float Opacity { get; set; } = 1f;

    /// <summary>Whether sprites are drawn in greys, their own colours and their tint alike.</summary>
    public bool IsColorless { get => _surface.IsColorless; set => _surface.IsColorless = value; }

    /// <summary>The size of one pixel in local units.</summary>
    public float PixelSize => 1f / MathF.Sqrt(MathF.Abs(ToPixels.GetDeterminant()));

    private Matrix3x2 ToPixels => Matrix * _view;

    private SKCanvas Canvas => _surface.Under(ToPixels);

    /// <summary>Keeps drawing inside a rectangle until the matching <see cref="PopClip"/>.</summary>
    public void PushClip(Rect rect, float cornerRadius = 0f)
    {
        if (cornerRadius > 0f)
        {
            _roundRect.SetRect(rect.ToSkia(), cornerRadius, cornerRadius);
            SaveClip().ClipRoundRect(_roundRect, antialias: true);
        }
        else
        {
            SaveClip().ClipRect(rect.ToSkia());
        }
    }

    /// <summary>Keeps drawing inside a wedge about the rectangle's centre. A negative sweep runs clockwise.</summary>
    public void PushRadialClip(Rect rect, float startAngle, float sweepAngle)
    {
        const int Steps = 8;
        if (MathF.Abs(sweepAngle) >= 360f)
        {
            SaveClip();
            return;
        }

        Span<Vector2> wedge = stackalloc Vector2[Steps + 2];
        wedge[^1] = rect.Center;
        for (var i = 0; i <= Steps; i++)
        {
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(startAngle + (sweepAngle * i / Steps)));
            wedge[i] = rect.Center + (new Vector2(cos, sin) * rect.Size.Length());
        }

        using var path = PathThrough(wedge, closed: true);
        SaveClip().ClipPath(path, antialias: true);
    }

    public void PopClip()
    {
        if (_clipDepth == 0)
        {
            throw new InvalidOperationException("There is no clip to pop.");
        }

        _clipDepth--;
        _surface.Restore();
    }

    public void Dispose()
    {
        _surface.Dispose();
        _fill.Dispose();
        _hardFill.Dispose();
        _stroke.Dispose();
        _roundRect.Dispose();
        _path.Dispose();
        _shadow.Dispose();
    }

    /// <summary>Starts a frame that stays within the given pixels.</summary>
    internal void Begin(SKCanvas canvas, SKRect pixels)
    {
        _surface.Begin(canvas);
        canvas.Save();
        _surface.Under(Matrix3x2.Identity).ClipRect(pixels);
    }

    /// <summary>Drops whatever the last renderer left set, and looks through a matrix that leads to pixels.</summary>
    internal void Reset(in Matrix3x2 view)
    {
        while (_clipDepth > 0)
        {
            PopClip();
        }

        (_view, Matrix, Opacity, IsColorless) = (view, Matrix3x2.Identity, 1f, false);
    }

    internal void End()
    {
        Reset(Matrix3x2.Identity);
        _surface.Restore();
    }

    /// <summary>A surface to draw into of the kind that this frame is drawn on: in the graphics card's memory, if it is.</summary>
    internal SKSurface NewSurface(SKSizeI size)
    {
        var info = new SKImageInfo(size.Width, size.Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        var context = _surface.Under(Matrix3x2.Identity).Context;
        return (context is null ? null : SKSurface.Create(context, budgeted: true, info))
            ?? SKSurface.Create(info)
            ?? throw new InvalidOperationException($"No surface of {size.Width} × {size.Height} pixels could be made.");
    }

    /// <summary>Draws a picture of the window's pixels as it is, within the frame's clip.</summary>
    internal void DrawPicture(SKImage picture) =>
        _surface.Under(Matrix3x2.Identity).DrawImage(picture, 0f, 0f, SKSamplingOptions.Default);

    /// <summary>
    /// Lets the graphics card's memory go that the drawing keeps for reuse but nothing holds, such as the pixels of a surface
    /// that has just been disposed.
    /// </summary>
    internal void ReleaseSpareTextures() => _surface.Context?.PurgeUnlockedResources(scratchResourcesOnly: true);

    private SKCanvas SaveClip()
    {
        var canvas = Canvas;
        canvas.Save();
        _clipDepth++;
        return canvas;
    }

    private SKColor Faded(Color color) => color.WithAlpha(color.A * Opacity).ToSkia();

    private SKPaint With(SKPaint paint, Color color)
    {
        paint.Color = Faded(color);
        return paint;
    }
}
