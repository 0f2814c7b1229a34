using Tarvo.Battle;
using static System.FormattableString;

namespace Tarvo.Editor;

/// <summary>The handles of one way, to be moved in a text editor. The way is being edited while its file is there.</summary>
internal sealed record HandleFile(HandleFile.Pair[] Handles) : IValidated
{
    public const string Folder = "levels/handles";

    public static string PathOf(string level, string from, string to) => $"{Folder}/{level}.{from}.{to}.json";

    /// <summary>Writes where the handles of a way stand, a line for each pair.</summary>
    public static void Write(string path, Way way)
    {
        var lines = way.ScenePath.Select(pair => $$"""    { "left": {{Point(pair.Left)}}, "right": {{Point(pair.Right)}} }""");
        Content.SaveText(path, $"{{\n  \"handles\": [\n{string.Join(",\n", lines)}\n  ]\n}}\n");

        static string Point(Transform handle) => Invariant($"[{handle.Position.X}, {handle.Position.Y}]");
    }

    /// <summary>Starts editing a way, with the handles of the file in place of its own, however many there are.</summary>
    public void HandTo(Way way)
    {
        way.Edit();
        var container = way.ScenePath[0].Left.Parent!;
        way.ScenePath.Clear();
        way.ScenePath.AddRange(Handles.Select(pair => new PathTransform(
            container.SceneObject.AddChild("Left", pair.Left.WithZ()).Transform,
            container.SceneObject.AddChild("Right", pair.Right.WithZ()).Transform)));
    }

    public void Validate(ContentFaults faults) => faults.Require(Handles.Length >= 2, "handles", "must hold at least two pairs");

    /// <summary>The two ends of a cross-section.</summary>
    internal sealed record Pair(Vector2 Left, Vector2 Right);
}
