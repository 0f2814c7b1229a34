namespace Korvane.Engine;

/// <summary>Marks a child of a <see cref="CurvedLineRenderer"/> as a point that its line passes through.</summary>
public sealed class CurveKnot : Component;
