namespace Korvane.Engine;

/// <summary>Whether a line may end between two glyphs.</summary>
internal enum LineBreak
{
    Never,

    /// <summary>Inside a word: only when the word alone is wider than the box.</summary>
    LastResort,
    Allowed,
}
