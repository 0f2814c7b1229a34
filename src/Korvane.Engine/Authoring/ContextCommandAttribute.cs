namespace Korvane.Engine;

/// <summary>Offers a component's parameterless method as a command in the authoring tool.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class ContextCommandAttribute(string name) : Attribute
{
    public string Name { get; } = name;
}
