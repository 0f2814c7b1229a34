namespace Korvane.Engine;

/// <summary>The named nodes of a scene's screen flow. The first one added is where the flow starts.</summary>
public sealed class FlowGraph
{
    private readonly List<FlowNode> _nodes = [];

    public IReadOnlyList<FlowNode> Nodes => _nodes;

    public FlowNode? StartNode => _nodes.FirstOrDefault();

    public FlowNode Add(string name, params IEnumerable<View> views)
    {
        if (Find(name) is not null)
        {
            throw new ArgumentException($"The flow has a node named '{name}' already.", nameof(name));
        }

        _nodes.Add(new FlowNode(name).Shows(views));
        return _nodes[^1];
    }

    public FlowNode? Find(string name) => _nodes.Find(node => node.Name == name);
}
