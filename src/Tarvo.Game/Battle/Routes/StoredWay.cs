using static System.FormattableString;

namespace Tarvo.Battle;

/// <summary>A way as a route file holds it, between two buildings known by their ids.</summary>
public sealed record StoredWay : IValidated
{
    public required string From { get; init; }

    public required string To { get; init; }

    public bool HandEdited { get; init; }

    /// <summary>For each cross-section, the x and y of its left end and then of its right.</summary>
    public required float[][] Nodes { get; init; }

    public static StoredWay Of(Building from, Way way) => new()
    {
        From = from.Name,
        To = way.Target.Name,
        HandEdited = way.IsHandEdited,
        Nodes = [.. way.Path.Select(node => Array.ConvertAll([node.Left.X, node.Left.Y, node.Right.X, node.Right.Y], Round))],
    };

    public PathNode[] ToPath() =>
        Array.ConvertAll(Nodes, node => new PathNode(new Vector3(node[0], node[1], 0f), new Vector3(node[2], node[3], 0f)));

    public void Validate(ContentFaults faults) => faults.Require(
        Nodes.Length >= 2 && Nodes.All(node => node.Length == 4), "nodes", "must be at least two lists of 4 numbers");

    internal string ToJsonLine()
    {
        var nodes = string.Join(',', Nodes.Select(node => Invariant($"[{node[0]},{node[1]},{node[2]},{node[3]}]")));
        var mark = HandEdited ? " \"handEdited\": true," : "";
        return $$"""{ "from": "{{From}}", "to": "{{To}}",{{mark}} "nodes": [{{nodes}}] }""";
    }

    // Adding zero turns a negative zero into a plain one.
    private static float Round(float value) => MathF.Round(value, 2) + 0f;
}
