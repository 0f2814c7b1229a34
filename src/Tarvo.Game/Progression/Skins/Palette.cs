namespace Tarvo.Progression;

/// <summary>The paint for one sprite: a plain tint or a material.</summary>
public readonly record struct Palette(bool UseMaterial, Color Color, Material? Material)
{
    public void ApplyTo(SpriteRenderer target) => (target.Color, target.Material) = Over(target.Color);

    public void ApplyTo(Image target) => (target.Color, target.Material) = Over(target.Color);

    // A material hides the tint, so a plain colour has to take the last owner's material off to be seen.
    private (Color, Material?) Over(Color tint) => UseMaterial ? (tint, Material) : (Color, null);
}
