namespace Korvane.DebugTool;

/// <summary>Offers a float field or property, or a method that takes one float, as a slider of the overlay.</summary>
[AttributeUsage(AttributeTargets.Method | AttributeTargets.Field | AttributeTargets.Property)]
public sealed class DTRange(string description, float defaultValue, float min, float max, bool isOnMain)
    : DebugToolAttribute(description, isOnMain)
{
    public DTRange()
        : this("", defaultValue: 0f, min: 0f, max: 1f, isOnMain: true)
    {
    }

    public float Min { get; } = min;

    public float Max { get; } = max;

    public float DefaultValue { get; } = defaultValue;
}
