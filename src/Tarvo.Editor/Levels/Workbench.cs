using Tarvo.Battle;
using Tarvo.Scenes;

namespace Tarvo.Editor;

/// <summary>One level alive in an engine of its own, with its colliders in place, but no match and no frames running.</summary>
public sealed class Workbench : IDisposable
{
    private readonly LevelDesign _design;
    private readonly RouteFile? _routes;

    /// <param name="routes">The ways to start from, if any.</param>
    public Workbench(LevelDesign design, RouteFile? routes)
    {
        (_design, _routes) = (design, routes);
        try
        {
            var scene = Host.Load(
                builder => builder.Add("Camera").Add(new Camera(Board.CameraSize * design.Layout.CameraFactor)));
            Level = LevelTemplate.Draft(design, routes);
            scene.Add(Level.SceneObject);
        }
        catch
        {
            Host.Dispose();
            throw;
        }
    }

    public HeadlessHost Host { get; } = new(isPlaying: false);

    public LevelInfo Level { get; }

    public PathHolder WaysOf(string buildingId) => Level.Building(buildingId).SceneObject.Get<PathHolder>();

    /// <summary>Stores the ways that the buildings hold now. Ways that were stale when they came stay marked as stale.</summary>
    public RouteFile Save()
    {
        var routes = RouteFile.Of(_design.Layout, Level);
        routes = routes with { Fingerprint = _routes?.Fingerprint ?? routes.Fingerprint };
        if (routes.Ways.Length == 0)
        {
            Content.Delete(RouteFile.PathOf(_design.Name));
        }
        else
        {
            routes.Save(_design.Name);
        }

        return routes;
    }

    public void Dispose() => Host.Dispose();
}
