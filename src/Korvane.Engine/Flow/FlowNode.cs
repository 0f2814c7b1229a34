namespace Korvane.Engine;

/// <summary>
/// One state of a flow graph: the views that are up in it, what happens on the way in and out, and the ways on.
/// </summary>
public sealed class FlowNode
{
    private readonly List<View> _views = [];
    private readonly List<Action> _enterActions = [];
    private readonly Dictionary<string, string> _targetsByEvent = [];

    internal FlowNode(string name) => Name = name;

    public string Name { get; }

    public IReadOnlyList<View> Views => _views;

    internal IReadOnlyList<Action> EnterActions => _enterActions;

    internal Action? ExitActions { get; private set; }

    internal (float Seconds, string Target)? Timeout { get; private set; }

    public FlowNode Shows(params IEnumerable<View> views)
    {
        _views.AddRange(views);
        return this;
    }

    /// <summary>Runs after the node's views have begun to show, unless the flow has moved on by then.</summary>
    public FlowNode OnEnter(Action action)
    {
        _enterActions.Add(action);
        return this;
    }

    public FlowNode OnExit(Action action)
    {
        ExitActions += action;
        return this;
    }

    /// <summary>Goes on to another node when a game event is raised.</summary>
    public FlowNode On(string gameEvent, string target)
    {
        _targetsByEvent.Add(gameEvent, target);
        return this;
    }

    /// <summary>Goes on to another node once this one has been active for so much game time without a break.</summary>
    public FlowNode After(float seconds, string target)
    {
        Timeout = (seconds, target);
        return this;
    }

    public override string ToString() => Name;

    internal string? TargetOf(string gameEvent) => _targetsByEvent.GetValueOrDefault(gameEvent);
}
