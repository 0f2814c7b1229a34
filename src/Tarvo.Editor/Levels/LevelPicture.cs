using Korvane.Pathfinding;
using Tarvo.Battle;
using Tarvo.Progression;
using Tarvo.Scenes;
using Tarvo.Services;

namespace Tarvo.Editor;

/// <summary>Draws a level as it stands before its match, under its gizmos. It needs no baked routes.</summary>
internal static class LevelPicture
{
    /// <summary>Seconds for the buildings to pop in.</summary>
    private const float SettlingTime = 1f;

    /// <summary>How much more than a player the picture sees, so that the camera's frame lies inside it.</summary>
    private const float Surround = 1.04f;

    public static void Save(LevelDesign design, RouteFile? routes, string file)
    {
        using var host = new HeadlessHost();
        var level = LevelTemplate.Draft(design, routes);
        var camera = new Camera(Board.CameraSize * design.Layout.CameraFactor * Surround);
        var scene = host.Load(builder =>
        {
            builder.Add("Camera").Add(camera);
            builder.Bindings.BindWithInterfaces(new NoMatch(level));
            builder.AddBound(new VibrationManager());
            ProgressionRig.AddSkins(builder, SkinCatalogue.Load());
            BattleRig.Add(builder);
        });
        host.Step();
        scene.Container.Inject(scene.Add(level.SceneObject));
        scene.Container.Resolve<SkinManager>().SelectSkins();
        host.Run(SettlingTime);

        level.SceneObject.Get<SquaredGrid>().GenerateField();
        ShowHandles(design.Name, level);
        host.Engine.ShowsGizmos = true;
        using var picture = host.Capture(Screen.Width);

        // The engine only logs an error in a callback, and leaves out whatever that would have drawn.
        if (host.Log.Entries.FirstOrDefault(entry => entry.Level == LogLevel.Error) is { Level: LogLevel.Error } error)
        {
            throw new RefusalException($"The level '{design.Name}' cannot be drawn: {error.Exception?.Message ?? error.Message}");
        }

        picture.SavePng(file);
    }

    private static void ShowHandles(string name, LevelInfo level)
    {
        var edited =
            from building in level.Buildings
            from way in building.SceneObject.Get<PathHolder>().CachedWays ?? []
            let path = HandleFile.PathOf(name, building.Name, way.Target.Name)
            where Content.Exists(path)
            select (way, path);
        foreach (var (way, path) in edited)
        {
            Content.Load<HandleFile>(path).HandTo(way);
        }
    }

    /// <summary>A match that never starts, on a level that never changes.</summary>
    private sealed class NoMatch(LevelInfo level) : IMatchState, ILevelHost, IBotLadder
    {
        public event Action? GamePreStarted { add { } remove { } }

        public event Action<LevelInfo>? LevelChanged { add { } remove { } }

        public event Action? LevelDestroyed { add { } remove { } }

        public bool IsGameStarted => false;

        public LevelInfo CurrentLevel => level;

        public int BotLevel => 0;

        public int BotLevels => 1;
    }
}
