namespace Korvane.Engine;

/// <summary>An event that is an object, so that a control can be handed one that was filled elsewhere.</summary>
public sealed class UiEvent
{
    private Action? _listeners;

    public void Add(Action listener) => _listeners += listener;

    public void Raise() => Handlers.Run(_listeners, null);
}
