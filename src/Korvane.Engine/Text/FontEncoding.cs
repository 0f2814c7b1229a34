namespace Korvane.Engine;

/// <summary>What a font expects its text to be written in.</summary>
public enum FontEncoding
{
    Unicode,

    /// <summary>The legacy Hindi encoding, which puts Devanagari shapes in the places of Latin letters.</summary>
    KrutiDev,
}
