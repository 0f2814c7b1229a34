namespace Korvane.DebugTool;

/// <summary>Offers a parameterless method as a button of the overlay.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class DTButton(string description, bool isOnMain) : DebugToolAttribute(description, isOnMain)
{
    public DTButton()
        : this("", isOnMain: true)
    {
    }
}
