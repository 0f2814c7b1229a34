namespace Korvane.Engine;

/// <summary>What the pointer did, in screen units.</summary>
/// <param name="Position">Where it is.</param>
/// <param name="Delta">How far it has been dragged since the previous drag event.</param>
/// <param name="IsDragging">Whether this press has turned into a drag.</param>
public readonly record struct PointerEvent(Vector2 Position, Vector2 Delta, bool IsDragging);
