/*
 * Gathers the effects of groups and controls in a value that is handed on from object to object.
 * Within folds one object's running components into a copy: opacities multiply, brightness adds
 * up, greyness stays once set and shifts combine. Apply gives a colour the grey and the
 * brightness, but uses neither Opacity nor Shift.
 */
namespace Korvane.Engine;

/// <summary>What the groups and controls above a graphic do to its picture. None of it touches a transform or a colour.</summary>
internal readonly record struct Shading(float Opacity, float Brightness, bool IsGrey, Matrix3x2 Shift)
{
    private const float HoverBrightness = 0.14f;
    private const float PressBrightness = -0.08f;
    private const float PressScale = 0.96f;
    private const float PressDrop = 0.035f;
    private static readonly Color Grey = new(0.62f, 0.62f, 0.62f);

    public static Shading Plain(float opacity) => new(opacity, 0f, false, Matrix3x2.Identity);

    public Shading Within(SceneObject item)
    {
        var shading = this;
        for (var i = 0; i < item.Components.Count; i++)
        {
            shading = item.Components[i] switch
            {
                Group { IsRunning: true } group => shading with { Opacity = shading.Opacity * group.Opacity },
                Control { IsRunning: true } control => shading.Within(control),
                _ => shading,
            };
        }

        return shading;
    }

    public Color Apply(Color color)
    {
        if (IsGrey)
        {
            // Pure yellow weighs 0.3 + 0.59 = 0.89 and so turns grey; only what is nearly white
            // becomes white.
            var lightness = (0.3f * color.R) + (0.59f * color.G) + (0.11f * color.B);
            color = lightness > 0.9f ? Color.White.WithAlpha(color.A) : Grey.WithAlpha(color.A);
        }

        return Color.Lerp(color, (Brightness > 0f ? Color.White : Color.Black).WithAlpha(color.A), MathF.Abs(Brightness));
    }

    private Shading Within(Control control)
    {
        var shift = Shift;
        if (control.Sink > 0f)
        {
            var rect = control.SceneObject.Rect;
            var centre = rect.ToWorld(rect.Bounds.Center.WithZ()).AsVector2();
            // The factors act from left to right: shrink about the centre, then drop, then the
            // shift gathered so far. At full sink a rectangle 100 high at scale 1 shrinks to 96
            // and drops by 3.5.
            shift = Matrix3x2.CreateScale(float.Lerp(1f, PressScale, control.Sink), centre)
                * Matrix3x2.CreateTranslation(0f, -PressDrop * control.Sink * rect.Size.Y * rect.Scale.Y)
                * shift;
        }

        // Full glow and full sink together give 0.14 - 0.08 = 0.06, still a brightening.
        var brightness = (control.Glow * HoverBrightness) + (control.Sink * PressBrightness);
        return new Shading(Opacity, Brightness + brightness, IsGrey || (control.GreysWhenDisabled && !control.IsInteractable), shift);
    }
}
