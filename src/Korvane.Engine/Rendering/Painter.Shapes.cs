/*
 * Draws plain shapes in local coordinates, through the canvas that carries the current matrix and
 * view. Each call sets up the shared fill or stroke paint, with Opacity worked into its colour,
 * and draws with it at once. Polygons and lines of three or more points go through PathThrough;
 * the other shapes need no path.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Korvane.Engine;

public sealed partial class Painter
{
    private readonly SKPathBuilder _path = new();

    public void FillRect(Rect rect, Color color, float cornerRadius = 0f)
    {
        var radius = FitRadius(rect, cornerRadius);
        Canvas.DrawRoundRect(rect.ToSkia(), radius, radius, With(_fill, color));
    }

    /// <summary>Draws a line of the given width, centred on the rectangle's edge.</summary>
    public void StrokeRect(Rect rect, Color color, float width, float cornerRadius = 0f)
    {
        var radius = FitRadius(rect, cornerRadius);
        Canvas.DrawRoundRect(rect.ToSkia(), radius, radius, Stroke(color, width));
    }

    public void FillCircle(Vector2 center, float radius, Color color) =>
        Canvas.DrawCircle(center.X, center.Y, radius, With(_fill, color));

    /// <summary>Fills a slice of a circle. A negative sweep runs clockwise.</summary>
    public void FillWedge(Vector2 center, float radius, float startAngle, float sweepAngle, Color color) => Canvas.DrawArc(
        Rect.Around(center, new Vector2(2f * radius)).ToSkia(), startAngle, sweepAngle, useCenter: true, With(_fill, color));

    public void StrokeCircle(Vector2 center, float radius, Color color, float width) =>
        Canvas.DrawCircle(center.X, center.Y, radius, Stroke(color, width));

    public void FillPolygon(ReadOnlySpan<Vector2> points, Color color)
    {
        using var path = PathThrough(points, closed: true);
        Canvas.DrawPath(path, With(_fill, color));
    }

    public void DrawLine(Vector2 from, Vector2 to, Color color, float width, bool roundCaps = true) =>
        DrawPolyline([from, to], color, width, roundCaps);

    public void DrawPolyline(ReadOnlySpan<Vector2> points, Color color, float width, bool roundCaps = true, bool closed = false)
    {
        // Skia would draw a width of 0 as a hairline.
        if (points.Length < 2 || width <= 0f)
        {
            return;
        }

        // A straight line skips the path, and so the handle that a bent one allocates; closed
        // plays no part here.
        if (points is [var from, var to])
        {
            Canvas.DrawLine(from.X, from.Y, to.X, to.Y, Stroke(color, width, roundCaps));
            return;
        }

        using var path = PathThrough(points, closed);
        Canvas.DrawPath(path, Stroke(color, width, roundCaps));
    }

    /// <summary>
    /// Caps the radius at half the shorter side: 5 on a 4 by 2 rectangle becomes 1.
    /// </summary>
    private static float FitRadius(Rect rect, float radius) => MathF.Min(radius, MathF.Min(rect.Width, rect.Height) / 2f);

    /// <summary>
    /// Returns the one shared paint, so it must be used before the next call changes it. Width and
    /// cap are both set each time, or a line's round caps would carry over.
    /// </summary>
    private SKPaint Stroke(Color color, float width, bool roundCaps = false)
    {
        _stroke.StrokeWidth = width;
        _stroke.StrokeCap = roundCaps ? SKStrokeCap.Round : SKStrokeCap.Butt;
        return With(_stroke, color);
    }

    private SKPath PathThrough(ReadOnlySpan<Vector2> points, bool closed)
    {
        // Reads the points in place as SKPoint, which relies on both types being two floats, x
        // then y.
        _path.AddPoly(MemoryMarshal.Cast<Vector2, SKPoint>(points), closed);
        // Detaching empties the builder for the next shape and leaves the path to the caller, who
        // must dispose it.
        return _path.Detach();
    }
}
