using System.Text;

namespace Korvane.Engine;

/// <summary>A typeface of content/fonts, with the others that supply the characters it lacks.</summary>
public sealed class Font
{
    private readonly Lazy<Typeface>[] _faces;

    internal Font(string name, FontEncoding encoding, Lazy<Typeface>[] faces) =>
        (Name, Encoding, _faces) = (name, encoding, faces);

    public string Name { get; }

    public FontEncoding Encoding { get; }

    internal Typeface Primary => _faces[0].Value;

    /// <summary>Opens the font's file now, instead of when it is first drawn.</summary>
    public void Prepare() => _ = Primary;

    public override string ToString() => Name;

    /// <summary>The first typeface that has the character; the font's own when none has.</summary>
    internal Typeface TypefaceFor(Rune character)
    {
        foreach (var face in _faces)
        {
            if (face.Value.Has(character))
            {
                return face.Value;
            }
        }

        return Primary;
    }
}
