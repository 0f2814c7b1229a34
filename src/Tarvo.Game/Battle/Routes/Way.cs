namespace Tarvo.Battle;

/// <summary>A building's route to one other building, which a designer can reshape by its handles.</summary>
public sealed class Way(Building target, PathNode[] path, bool isHandEdited = false)
{
    private Transform? _container;

    public Building Target { get; } = target;

    public PathNode[] Path { get; private set; } = path;

    public List<PathTransform> ScenePath { get; private set; } = [];

    public bool IsEdit => _container is not null;

    /// <summary>Shaped by a designer rather than by the path search.</summary>
    public bool IsHandEdited { get; private set; } = isHandEdited;

    /// <summary>Puts a pair of handles for each cross-section into the scene.</summary>
    public void Edit()
    {
        if (IsEdit)
        {
            return;
        }

        var container = SceneSet.Current.Active.Add(new SceneObject("Container"));
        _container = container.Transform;
        ScenePath.AddRange(Path.Select(node => new PathTransform(
            container.AddChild("Left", node.Left).Transform, container.AddChild("Right", node.Right).Transform)));
    }

    /// <summary>Takes the route from the handles, which stay in the scene.</summary>
    public void Save()
    {
        if (!IsEdit)
        {
            return;
        }

        PathNode[] edited = [.. ScenePath.Select(handles => handles.ToNode())];
        IsHandEdited |= !edited.SequenceEqual(Path);
        Path = edited;
        ScenePath = [];
        _container = null;
    }

    /// <summary>Moves the handles back to the stored route.</summary>
    public void Reset()
    {
        foreach (var (handles, node) in ScenePath.Zip(Path))
        {
            handles.Left.Position = node.Left;
            handles.Right.Position = node.Right;
        }
    }

    internal void DrawHandles(Gizmos gizmos)
    {
        foreach (var (previous, handles) in ScenePath.Zip(ScenePath.Skip(1)))
        {
            var middle = handles.GetPointByStep(0.5f);
            gizmos.Color = Color.Black;
            gizmos.Circle(middle, 0.2f);
            gizmos.Line(previous.GetPointByStep(0.5f), middle);
            DrawHandle(gizmos, middle, handles.Left, Color.Red);
            DrawHandle(gizmos, middle, handles.Right, Color.Green);
        }
    }

    private static void DrawHandle(Gizmos gizmos, Vector3 middle, Transform handle, Color color)
    {
        gizmos.Color = color;
        gizmos.Circle(handle.Position, 0.1f);
        gizmos.Line(middle, handle.Position);
    }
}
