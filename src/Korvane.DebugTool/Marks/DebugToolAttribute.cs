namespace Korvane.DebugTool;

/// <summary>A mark on a component's member, for which the overlay builds a widget.</summary>
public abstract class DebugToolAttribute : Attribute
{
    protected DebugToolAttribute(string description, bool isOnMain) => (Description, IsOnMain) = (description, isOnMain);

    public string Description { get; }

    /// <summary>Whether the widget stands on the overlay's main bar.</summary>
    public bool IsOnMain { get; }
}
