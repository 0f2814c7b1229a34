/*
 * Carries out the edit, reset and save of one way. The constructor checks the names and puts the
 * level on a workbench with its stored routes; each method then works on that way and its handle
 * file. The file's existence is the only record that an edit is open: Edit requires it to be
 * absent, Reset and Save require it to be there, and a successful Save deletes it.
 */
using Tarvo.Battle;

namespace Tarvo.Editor;

/// <summary>One way of a baked level on the workbench, and the file of its handles.</summary>
internal sealed class WayEditor : IDisposable
{
    private readonly LevelDesign _level;
    private readonly Building _from;
    private readonly Workbench _bench;
    private readonly Way _way;
    private readonly string _path;

    public WayEditor(string level, string from, string to)
    {
        _level = LevelDesign.Load(Known.Level(level));
        // Both ids are checked against the level before they are compared, so an unknown one is
        // refused by name.
        if (Known.Building(_level, from) == Known.Building(_level, to))
        {
            throw new RefusalException($"A way leads to another building, not from '{from}' to itself.");
        }

        _path = HandleFile.PathOf(level, from, to);
        _bench = new Workbench(_level, RouteFile.Load(_level));
        _from = _bench.Level.Building(from);
        _way = _bench.WaysOf(from).CachedWays!.First(way => way.Target.Name == to);
    }

    private string Title => $"The way from '{_from.Name}' to '{_way.Target.Name}'";

    public string Edit()
    {
        // Writing again would overwrite handles that have already been moved.
        if (Content.Exists(_path))
        {
            throw new RefusalException($"{Title} is already being edited in {_path}: save or reset it.");
        }

        // The handles must stand in the scene before Write can read their positions.
        _way.Edit();
        HandleFile.Write(_path, _way);
        return $"Move the handles in {Path.Combine(Content.Root, _path)}";
    }

    /// <summary>Reads nothing of the file, so that it also repairs one that is broken.</summary>
    public string Reset()
    {
        RequireEditing();
        _way.Edit();
        _way.Reset();
        HandleFile.Write(_path, _way);
        return $"The handles in {_path} are back on the stored way.";
    }

    /// <summary>
    /// Nothing is stored until the way has passed its checks. On a fault the handle file stays, so
    /// the handles can be corrected and saved again.
    /// </summary>
    public string Save()
    {
        RequireEditing();
        Content.Load<HandleFile>(_path).HandTo(_way);
        _way.Save();
        if (Problems().Select(problem => new ContentFault(_path, "", problem)).ToArray() is [_, ..] faults)
        {
            throw new ContentException(faults);
        }

        // The file is deleted last, so a failed store does not lose the handles.
        _bench.Save();
        Content.Delete(_path);
        return $"{Title} is stored in {RouteFile.PathOf(_level.Name)}.";
    }

    public void Dispose() => _bench.Dispose();

    /// <summary>
    /// Both ends of the cross-section must be within the building's radius; exactly on it still
    /// counts.
    /// </summary>
    private static bool LiesOn(PathNode node, Building building) => new[] { node.Left, node.Right }
        .All(end => Vector3.Distance(end, building.Transform.Position) <= Board.BuildingRadius);

    private void RequireEditing()
    {
        if (!Content.Exists(_path))
        {
            throw new RefusalException($"{Title} is not being edited: begin with 'way edit'.");
        }
    }

    /// <summary>
    /// The ends are checked first, and only if they hold does RouteCheck see the way. It is given
    /// this way alone, so faults in the level's other ways do not block the save.
    /// </summary>
    private IEnumerable<string> Problems() => LiesOn(_way.Path[0], _from) && LiesOn(_way.Path[^1], _way.Target)
        ? RouteCheck.Faults(_level.Layout, new RouteFile("", [StoredWay.Of(_from, _way)]))
        : [$"the first pair must lie on '{_from.Name}' and the last on '{_way.Target.Name}'"];
}
