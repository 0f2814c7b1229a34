namespace Tarvo.Match;

/// <summary>
/// Where the game and its screen flow meet. The game shows no screen itself: it raises event strings, handles those of the flow,
/// and now and then sends the flow to a named node.
/// </summary>
public sealed class EventUIDispatcher(FlowController graphController) : Component
{
    private readonly FlowController _graphController = graphController;
    private readonly Dictionary<string, Action> _handlers = [];

    /// <summary>The flow hears the event first and then the handlers, all before this returns.</summary>
    public void Raise(string eventString) => GameEvents.Raise(eventString);

    /// <summary>
    /// Handlers of one string run in the order added, and stay for the life of the bus. An error in one is logged and the rest
    /// still run, so that a fault in stopping a match cannot skip the charge for leaving it.
    /// </summary>
    public void AddHandler(string eventString, Action handler) =>
        _handlers[eventString] = _handlers.GetValueOrDefault(eventString) + handler;

    public void OnEventCame(string eventString) => Handlers.Run(_handlers.GetValueOrDefault(eventString), this);

    public void GoToNode(string nodeName)
    {
        if (_graphController.ActiveNode?.Name != nodeName)
        {
            _graphController.GoTo(nodeName);
        }
    }

    protected override void OnEnable() => GameEvents.AddListener(OnEventCame);

    protected override void OnDisable() => GameEvents.RemoveListener(OnEventCame);
}
