using Korvane.Extensions;
using Korvane.Pathfinding;

namespace Tarvo.Battle;

/// <summary>The root of a level: its buildings, and how far the camera stands back from them.</summary>
public sealed class LevelInfo(float cameraSizeMultiplier = 1f) : Component
{
    /// <summary>The descendant that holds the buildings.</summary>
    public const string BuildingsName = "Buildings";

    private readonly float _cameraSizeMultiplier = cameraSizeMultiplier;

    /// <summary>In hierarchy order, from the level's creation on.</summary>
    public Building[] Buildings { get; private set; } = [];

    public float CameraSizeMultiplier => _cameraSizeMultiplier;

    /// <summary>The building with an id of the level's file. A draft of the level can answer too.</summary>
    public Building Building(string id) => Array.Find(FindBuildings(), building => building.Name == id)
        ?? throw new ContentException(LevelDesign.PathOf(Name), "buildings", $"has no building '{id}'");

    [EditorButton]
    public void CacheWays()
    {
        var pathfinder = new AStarPathfinder(SceneObject.Get<SquaredGrid>());
        foreach (var building in FindBuildings())
        {
            building.SceneObject.Get<PathHolder>().GeneratePathCache(pathfinder);
        }

        Log.Info("Cache built!");
    }

    [EditorButton]
    public void ClearCache()
    {
        foreach (var building in SceneSet.Current.FindAll<Building>())
        {
            building.SceneObject.Get<PathHolder>().ClearAllCache();
        }

        Log.Info("Cache Clean!");
    }

    protected override void OnCreate() => Buildings = FindBuildings();

    private Building[] FindBuildings() => Transform.FindDeepChild(BuildingsName)?.SceneObject.FindAllInChildren<Building>()
        ?? throw new InvalidOperationException($"The level '{Name}' has no object named {BuildingsName}.");
}
