namespace Korvane.Engine;

/// <summary>Keeps an object's descendants within its rectangle, for the eye and for the pointer.</summary>
public sealed class Mask(float cornerRadius = 0f) : Component
{
    public float CornerRadius { get; } = cornerRadius;
}
