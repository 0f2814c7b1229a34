/*
 * Bakes a building's routes to the others and answers lookups about them. GeneratePathCache runs
 * GeneratePath for every other building and stores the results in _cachedWays. Initialize, which
 * OnCreate also calls, copies them with their lengths into _waysDictionary, and GetPath, HasPath
 * and GetLength read from there. A bake alone therefore doesn't change what lookups return.
 */
using Korvane.Extensions;
using Korvane.Pathfinding;

namespace Tarvo.Battle;

/// <summary>A building's routes to all the others: baked ahead of time, and only looked up during play.</summary>
/// <param name="castMask">The layers of whatever narrows a route.</param>
public sealed class PathHolder(LayerMask castMask) : Component, IGizmoSource
{
    public const float MAX_SPAWN_LEN_ONE_DIRECTION = 1f;

    /// <summary>The child of a building that carries its collider.</summary>
    public const string ColliderName = "BuildingCollider";

    private readonly LayerMask _castMask = castMask;
    private readonly Dictionary<Building, (PathNode[] Path, float Length)> _waysDictionary = [];
    /// <summary>
    /// Empty means that there are no ways to load, while null means cleared, which makes Initialize
    /// throw.
    /// </summary>
    private Way[]? _cachedWays = [];

    /// <summary>The baked ways, or none once cleared. Lookups follow at the next <see cref="Initialize"/>.</summary>
    public Way[]? CachedWays { get => _cachedWays; set => _cachedWays = value; }

    public static Vector3 RotateVectorByAngle(Vector3 vector, float degrees) =>
        Vector3.Transform(vector, Rotations.AboutZ(degrees));

    /// <summary>
    /// Directions must have unit length. If the left ray is stopped after 0.4, the right one may
    /// run 2 - 0.4 = 1.6; with nothing in the way, both run 1.
    /// </summary>
    public static (Vector3 Right, Vector3 Left) FindCorners(Vector3 center, Vector3 rightDir, Vector3 leftDir, LayerMask castMask)
    {
        // What one side loses to an obstacle, the other may take.
        Vector3 Reach(Vector3 side, Vector3 opposite)
        {
            var free = Vector3.Distance(center, Cast(center, opposite, MAX_SPAWN_LEN_ONE_DIRECTION, castMask));
            return Cast(center, side, (2f * MAX_SPAWN_LEN_ONE_DIRECTION) - free, castMask);
        }

        return (Reach(rightDir, leftDir), Reach(leftDir, rightDir));
    }

    public void Initialize()
    {
        // Without this, a second call would throw on adding a target that is already there.
        _waysDictionary.Clear();
        foreach (var way in _cachedWays ?? throw new InvalidOperationException($"The routes of '{Name}' are not baked."))
        {
            _waysDictionary.Add(way.Target, (way.Path, Polyline.Length(Polyline.Middle(way.Path))));
        }
    }

    /// <summary>The stored route itself, which no caller may change.</summary>
    public PathNode[] GetPath(Building target) => _waysDictionary[target].Path;

    public bool HasPath(Building target) => _waysDictionary.ContainsKey(target);

    /// <summary>
    /// Throws if there is no way to the target, as GetPath does, so ask HasPath first when that is
    /// in doubt.
    /// </summary>
    public float GetLength(Building target) => _waysDictionary[target].Length;

    /// <summary>Bakes a way to every other live building, in place of all earlier ways.</summary>
    public void GeneratePathCache(Pathfinder pathfinder)
    {
        var ways = new List<Way>();
        foreach (var target in SceneSet.Current.FindAll<Building>().Where(building => building.SceneObject != SceneObject))
        {
            pathfinder.Scan([ColliderOf(Transform), ColliderOf(target.Transform)]);
            ways.Add(new Way(target, GeneratePath(target, pathfinder)));
        }

        // Assigned after the loop, so a bake that throws halfway leaves the earlier ways in place.
        _cachedWays = [.. ways];
    }

    public PathNode[] GeneratePath(Building target, Pathfinder pathfinder)
    {
        var (start, end) = (Transform.Position, target.Transform.Position);
        var points = pathfinder.FindPath(start, end).World;
        if (points.Length == 0)
        {
            Log.Error($"Path not found from {SceneObject} to {target}", this);
        }

        // Both ends shrink to the building's centre, with no width, and replace the search's own
        // first and last points. A failed search yields just these two nodes, which RouteCheck
        // reports as having no path.
        var nodes = new List<PathNode> { new(start, start) };
        for (var i = 1; i < points.Length - 1; i++)
        {
            // A quarter turn either way gives the sides: heading (1, 0), left is (0, 1) and right
            // is (0, -1).
            var ahead = (points[i + 1] - points[i]).Direction();
            nodes.Add(new PathNode(
                Left: Cast(points[i], new Vector3(-ahead.Y, ahead.X, ahead.Z), MAX_SPAWN_LEN_ONE_DIRECTION, _castMask),
                Right: Cast(points[i], new Vector3(ahead.Y, -ahead.X, ahead.Z), MAX_SPAWN_LEN_ONE_DIRECTION, _castMask)));
        }

        return [.. nodes, new PathNode(end, end)];
    }

    [EditorButton]
    public void RegenerateAll() => GeneratePathCache(new AStarPathfinder(SceneObject.GetInParents<IGrid>()));

    /// <summary>
    /// Lookups already loaded keep working, but the next Initialize throws until there are ways
    /// again.
    /// </summary>
    [EditorButton]
    public void ClearAllCache() => _cachedWays = null;

    public void DrawGizmos(Gizmos gizmos) => Array.ForEach(_cachedWays ?? [], way => way.DrawHandles(gizmos));

    protected override void OnCreate() => Initialize();

    /// <summary>
    /// Gives the point that the ray hits, or its far end if it hits nothing.
    /// </summary>
    private static Vector3 Cast(Vector3 from, Vector3 direction, float length, LayerMask mask) =>
        Physics.CastRay(from.AsVector2(), direction.AsVector2(), length, mask) is { } hit
            ? hit.Point.WithZ()
            : from + (direction * length);

    private static Collider ColliderOf(Transform building) => building.Find(ColliderName)?.SceneObject.Get<Collider>()
        ?? throw new InvalidOperationException($"'{building.Name}' has no child named {ColliderName}.");
}
