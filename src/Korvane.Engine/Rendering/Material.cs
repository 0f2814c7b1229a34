using SkiaSharp;

namespace Korvane.Engine;

/// <summary>A named fill drawn through a sprite's shape, keeping its shading. It takes the place of the tint's colour.</summary>
public sealed class Material
{
    // Art leaves room round its shape, so the gradient is squeezed toward the middle for its ends to show.
    private const float Reach = 0.38f;

    private readonly MaterialCatalogue.Entry _entry;

    internal Material(MaterialCatalogue.Entry entry) => _entry = entry;

    public string Name => _entry.Name;

    public override string ToString() => Name;

    /// <summary>Colours what the canvas holds within the unit square, whose y runs down.</summary>
    internal void Apply(SKCanvas canvas)
    {
        var colors = _entry.Colors.Select(color => color.ToSkia()).ToArray();
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(_entry.Angle));
        var middle = new SKPoint(0.5f, 0.5f);
        var along = new SKPoint(cos * Reach, -sin * Reach);
        using var fill = _entry.Shape == GradientShape.Radial
            ? SKShader.CreateRadialGradient(middle, 0.5f, colors, SKShaderTileMode.Clamp)
            : SKShader.CreateLinearGradient(middle - along, middle + along, colors, SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = fill, BlendMode = SKBlendMode.Modulate };
        canvas.DrawPaint(paint);

        // The streak passes above and left of the middle, where a building's number stands.
        var light = Color.White.WithAlpha(_entry.Sheen).ToSkia();
        var none = SKColors.White.WithAlpha(0);
        using var sheen = SKShader.CreateLinearGradient(
            default, new SKPoint(1f, 1f), [none, light, light, none], [0.28f, 0.3f, 0.36f, 0.38f], SKShaderTileMode.Clamp);
        paint.Shader = sheen;
        paint.BlendMode = SKBlendMode.SrcATop;
        canvas.DrawPaint(paint);
    }
}
