namespace Korvane.DebugTool;

/// <summary>Offers a bool field or property, or a method that takes one bool, as a toggle of the overlay.</summary>
[AttributeUsage(AttributeTargets.Method | AttributeTargets.Field | AttributeTargets.Property)]
public sealed class DTToggle(string description, bool defaultValue, bool isOnMain) : DebugToolAttribute(description, isOnMain)
{
    public DTToggle()
        : this("", defaultValue: false, isOnMain: true)
    {
    }

    public bool DefaultValue { get; } = defaultValue;
}
