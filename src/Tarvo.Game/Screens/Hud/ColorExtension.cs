namespace Tarvo.Screens;

/// <summary>Colour arithmetic for the forces bar.</summary>
public static class ColorExtension
{
    /// <summary>Shifts the saturation, keeping hue and value. Nothing is clamped, and the result is opaque.</summary>
    public static Color AddSaturation(this Color color, float saturationDelta)
    {
        var value = MathF.Max(color.R, MathF.Max(color.G, color.B));
        var range = value - MathF.Min(color.R, MathF.Min(color.G, color.B));
        var newRange = range + (saturationDelta * value);

        // Hue fixes how far down the range each channel lies; a grey counts as red.
        var depth = range > 0f ? (new Vector3(value) - new Vector3(color.R, color.G, color.B)) / range : new Vector3(0f, 1f, 1f);
        var channels = new Vector3(value) - (depth * newRange);
        return new Color(channels.X, channels.Y, channels.Z);
    }
}
