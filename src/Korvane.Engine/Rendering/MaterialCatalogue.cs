/*
 * Holds the materials read from configuration: Validate checks them and Open turns them into a
 * lookup by name.
 */
namespace Korvane.Engine;

/// <summary>The file config/materials.json.</summary>
internal sealed record MaterialCatalogue(IReadOnlyList<MaterialCatalogue.Entry> Materials) : IValidated
{
    public void Validate(ContentFaults faults) =>
        faults.RequireUnique(Materials.Select(entry => entry.Name), "materials", "name");

    /// <summary>
    /// Throws on a repeated name, which is why Validate demands unique ones.
    /// </summary>
    public Dictionary<string, Material> Open() => Materials.ToDictionary(entry => entry.Name, entry => new Material(entry));

    /// <summary>The angle is the way a linear gradient runs, in degrees from the right, anticlockwise.</summary>
    internal sealed record Entry(
        string Name,
        IReadOnlyList<Color> Colors,
        GradientShape Shape = GradientShape.Linear,
        float Angle = -90f,
        float Sheen = 0f) : IValidated
    {
        public void Validate(ContentFaults faults)
        {
            faults.Require(Colors.Count >= 2, "colors", "must hold at least two colours");
            // Material.Apply uses the sheen as the alpha of its streak, so 0 shows none; NaN fails
            // this test too.
            faults.Require(Sheen is >= 0f and <= 1f, "sheen", "must be from 0 to 1");
        }
    }
}
