using Korvane.Field;
using Korvane.Pathfinding;
using Tarvo.Battle;

namespace Tarvo.Scenes;

/// <summary>Turns a level's files into its object tree, whose root has its name and its <see cref="LevelInfo"/>.</summary>
public static class LevelTemplate
{
    /// <summary>Reads and checks a level and its routes, on any thread. Its copies are made on the main thread.</summary>
    public static Template<Component> Load(string name)
    {
        var design = LevelDesign.Load(name);
        var routes = RouteFile.Load(design);
        return new Template<Component>(() => Draft(design, routes));
    }

    /// <summary>A reference that loads the level on a worker.</summary>
    public static AssetReference<Template<Component>> Reference(string name) => new(() => Load(name));

    /// <summary>A level to place in a scene being composed; <see cref="LevelInfo.Building"/> finds its buildings.</summary>
    public static LevelInfo Draft(string name) => (LevelInfo)Load(name).Draft();

    /// <summary>A level with whatever routes there are: none at all for one that is about to be baked.</summary>
    public static LevelInfo Draft(LevelDesign design, RouteFile? routes)
    {
        var layout = design.Layout;
        var root = new SceneObject(design.Name);
        root.Add(new Field(layout.Grid.CountOn(layout.Board), new Vector3(layout.Grid.CellSize), commonColor: Color.White));
        var nearestCell = Field.ReturningOption.Rounded | Field.ReturningOption.Clamped;
        root.Add(new SquaredGrid(BattleLayers.Solids, nearestCell, drawGizmos: true));
        root.Add(new CameraGizmo(Board.CameraSize));
        BoardTemplate.AddTo(root, layout);

        var holder = root.AddChild(LevelInfo.BuildingsName);
        var buildings = Array.ConvertAll(layout.Buildings, building =>
            holder.AddChild(BuildingTemplate.Draft(building, design.Tables[building.TableName], layout.Board)));
        routes?.HandTo(buildings);
        return root.Add(new LevelInfo(layout.CameraFactor));
    }
}
