namespace Korvane.Engine;

/// <summary>Marks a child, such as a badge, that its parent's layout leaves where it is.</summary>
public sealed class FreeOfLayout : Component;
