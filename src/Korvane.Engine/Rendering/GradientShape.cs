namespace Korvane.Engine;

/// <summary>How a material's colours are laid over a sprite.</summary>
public enum GradientShape
{
    Linear,
    Radial,
}
