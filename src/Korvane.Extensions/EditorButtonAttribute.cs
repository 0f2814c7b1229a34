namespace Korvane.Extensions;

/// <summary>Offers a method as a button in the authoring tool, under its own name. It does nothing at run time.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class EditorButtonAttribute : Attribute;
