namespace Tarvo.Battle;

/// <summary>What is only there to be looked at. Flags and reeds swing, and pinwheels spin.</summary>
public enum DecorationKind
{
    Patch,
    Dune,
    Tuft0,
    Tuft1,
    Flowers0,
    Flowers1,
    Pebbles,
    Stump,
    Toadstools,
    Lily,
    Reeds,
    Flag,
    Pinwheel,
}
