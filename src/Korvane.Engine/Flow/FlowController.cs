/*
 * Keeps one node active and, on each move, runs the owed exit actions, hides views that the new
 * node lacks, shows its own and runs its enter actions. Moves come from callers, game events and
 * the node's timeout. A step may call GoTo again before the outer call is done; the outer call
 * then sees that _moves has changed and skips its remaining steps.
 */
namespace Korvane.Engine;

/// <summary>Runs a flow graph. Any action or view handler may send it on again; the latest move always holds.</summary>
public sealed class FlowController(FlowGraph graph) : Component
{
    private readonly List<View> _shown = [];
    /// <summary>
    /// Set only once a node's views have been shown without another move, so a node overtaken
    /// earlier never runs its exit actions.
    /// </summary>
    private Action? _owedExit;
    private int _moves;
    private float? _timeoutAt;

    public FlowGraph Graph { get; } = graph;

    /// <summary>None until the controller has started.</summary>
    public FlowNode? ActiveNode { get; private set; }

    public void GoTo(string nodeName)
    {
        if (Graph.Find(nodeName) is { } node)
        {
            GoTo(node);
        }
        else
        {
            Log.Warning($"The flow has no node named '{nodeName}'.", this);
        }
    }

    public void GoTo(FlowNode? node)
    {
        if (node is null || !Graph.Nodes.Contains(node))
        {
            Log.Warning("The flow was sent to a node that it does not have.", this);
            return;
        }

        var move = ++_moves;
        ActiveNode = node;
        // At time 10 a timeout of 5 gives 15. Without a timeout the sum is null, and the
        // comparison in OnUpdate is false.
        _timeoutAt = Time.Now + node.Timeout?.Seconds;

        // Cleared before it runs, so a move made by an exit action cannot run it twice.
        var exit = _owedExit;
        _owedExit = null;
        Handlers.Run(exit, this);

        // Searched afresh on each pass, because a handler run by Hide may move the flow and change
        // the list.
        while (move == _moves && _shown.Find(view => !node.Views.Contains(view)) is { } leaving)
        {
            _shown.Remove(leaving);
            leaving.Hide();
        }

        for (var i = 0; move == _moves && i < node.Views.Count; i++)
        {
            _shown.Remove(node.Views[i]);
            _shown.Add(node.Views[i]);
            node.Views[i].Show();
        }

        if (move == _moves)
        {
            _owedExit = node.ExitActions;
        }

        for (var i = 0; move == _moves && i < node.EnterActions.Count; i++)
        {
            Handlers.Run(node.EnterActions[i], this);
        }
    }

    protected override void OnEnable() => GameEvents.AddGraph(OnGameEvent);

    protected override void OnStart() => EnterStartNode();

    protected override void OnUpdate()
    {
        if (Time.Now >= _timeoutAt && ActiveNode?.Timeout is { } timeout)
        {
            // Cleared first, so a target name that does not exist is warned about once and not on
            // every frame.
            _timeoutAt = null;
            GoTo(timeout.Target);
        }
    }

    protected override void OnDisable() => GameEvents.RemoveGraph(OnGameEvent);

    private void EnterStartNode()
    {
        if (ActiveNode is null && Graph.StartNode is { } start)
        {
            GoTo(start);
        }
    }

    private void OnGameEvent(string name)
    {
        // A component that starts before this one may already have something to say.
        EnterStartNode();
        if (ActiveNode?.TargetOf(name) is { } target)
        {
            GoTo(target);
        }
    }
}
