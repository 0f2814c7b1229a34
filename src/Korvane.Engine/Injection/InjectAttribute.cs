namespace Korvane.Engine;

/// <summary>Marks a component's field to be filled by the container with what is bound to the field's type.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class InjectAttribute : Attribute;
