/*
 * Turns the font entries into fonts that share typefaces. Validate reports repeated names and
 * unknown fallbacks, and Open relies on both rules, since either fault would make its dictionaries
 * throw. Each Entry checks its own file and line height, and reads its typeface when asked.
 */
namespace Korvane.Engine;

/// <summary>The file fonts/fonts.json.</summary>
internal sealed record FontCatalogue(IReadOnlyList<FontCatalogue.Entry> Fonts) : IValidated
{
    public void Validate(ContentFaults faults)
    {
        faults.RequireUnique(Fonts.Select(font => font.Name), "fonts", "name");
        foreach (var (index, font) in Fonts.Index())
        {
            foreach (var fallback in font.Fallbacks)
            {
                var isKnown = Fonts.Any(other => other.Name == fallback);
                faults.Require(isKnown, $"fonts[{index}].fallbacks", $"there is no font '{fallback}'");
            }
        }
    }

    public Dictionary<string, Font> Open(ContentFolder folder)
    {
        // One lazy typeface per name, so a font and those falling back on it share a single load,
        // made at first use.
        var faces = Fonts.ToDictionary(font => font.Name, font => new Lazy<Typeface>(() => font.Read(folder)));
        // The own face goes first, as Font takes index 0 as primary. Fallbacks are not chained: if
        // A lists B and B lists C, A gets only A and B.
        return Fonts.ToDictionary(
            font => font.Name,
            font => new Font(font.Name, font.Encoding, [faces[font.Name], .. font.Fallbacks.Select(name => faces[name])]));
    }

    internal sealed class Entry : IValidated
    {
        public required string Name { get; init; }

        public required string File { get; init; }

        public FontEncoding Encoding { get; init; }

        /// <summary>From one baseline to the next, as a multiple of the font size.</summary>
        public float LineHeight { get; init; } = 1.2f;

        public IReadOnlyList<string> Fallbacks { get; init; } = [];

        private string Path => $"fonts/{File}";

        public void Validate(ContentFaults faults)
        {
            faults.Require(Content.Exists(Path), "file", $"there is no '{File}' in the fonts folder");
            faults.RequirePositive(LineHeight, "lineHeight");
        }

        public Typeface Read(ContentFolder folder) => new(Path, folder.Read(Path), LineHeight);
    }
}
