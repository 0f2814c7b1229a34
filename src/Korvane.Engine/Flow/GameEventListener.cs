namespace Korvane.Engine;

/// <summary>Passes game events on for as long as it is running.</summary>
public sealed class GameEventListener(Action<string> onEvent) : Component
{
    /// <summary>Listens for one event alone.</summary>
    public GameEventListener(string name, Action onEvent)
        : this(raised =>
        {
            if (raised == name)
            {
                onEvent();
            }
        })
    {
    }

    protected override void OnEnable() => GameEvents.AddListener(Hear);

    protected override void OnDisable() => GameEvents.RemoveListener(Hear);

    private void Hear(string name) => onEvent(name);
}
