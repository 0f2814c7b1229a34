using System.Security.Cryptography;
using System.Text;
using static System.FormattableString;

namespace Tarvo.Battle;

/// <summary>The baked routes of one level, with a fingerprint of the layout that they were baked for.</summary>
public sealed record RouteFile(string Fingerprint, StoredWay[] Ways)
{
    public const string Folder = "levels/routes";

    public static string PathOf(string level) => $"{Folder}/{level}.json";

    public static string BakeCommandFor(string level) => $"./edit.sh bake {level}";

    /// <summary>The stored routes of a level, up to date or not; none if it has never been baked.</summary>
    public static RouteFile? Find(string level) => Content.Exists(PathOf(level)) ? Content.Load<RouteFile>(PathOf(level)) : null;

    /// <summary>The stored routes of a level, which have to fit it.</summary>
    public static RouteFile Load(LevelDesign level)
    {
        var routes = Find(level.Name);
        var problem = routes is null ? "the file is missing" : routes.Misfit(level.Layout);
        return routes is not null && problem is null ? routes : throw new ContentException(
            PathOf(level.Name), "", $"{problem}; run: {BakeCommandFor(level.Name)}");
    }

    /// <summary>The ways that the buildings of a level hold now.</summary>
    public static RouteFile Of(LevelLayout layout, LevelInfo level) => new(FingerprintOf(layout),
    [
        .. from building in level.Buildings
           from way in building.SceneObject.Get<PathHolder>().CachedWays ?? []
           select StoredWay.Of(building, way),
    ]);

    /// <summary>Covers only what routes depend on, so that sides, populations and looks can change without a new bake.</summary>
    public static string FingerprintOf(LevelLayout layout)
    {
        var cells = layout.Grid.CountOn(layout.Board);
        string[] facts =
        [
            Invariant($"grid {cells.X} {cells.Y} {layout.Grid.CellSize} {Board.BuildingRadius} {Board.Clearance}"),
            .. layout.Buildings.Select(building => Invariant($"building {building.Id} {building.At.X} {building.At.Y}")),
            .. layout.Obstacles.Select(obstacle => Invariant($"obstacle {obstacle.At.X} {obstacle.At.Y} {obstacle.Scale}")),
        ];
        var text = string.Join('\n', facts.Order(StringComparer.Ordinal));
        return Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text)).AsSpan(0, 8));
    }

    /// <summary>Why these routes cannot be played on a layout, if they cannot.</summary>
    public string? Misfit(LevelLayout layout)
    {
        if (Fingerprint != FingerprintOf(layout))
        {
            return "the level has changed since its routes were baked";
        }

        var ways = Ways.ToLookup(way => (way.From, way.To));
        var unlinked =
            from source in layout.Buildings
            from target in layout.Buildings
            where source.Id != target.Id && ways[(source.Id, target.Id)].Count() != 1
            select $"there must be one way from '{source.Id}' to '{target.Id}'";
        return unlinked.FirstOrDefault();
    }

    /// <summary>Gives each building of a level that is still a draft its ways. Ways to unknown buildings are left out.</summary>
    public void HandTo(IReadOnlyList<Building> buildings)
    {
        var byId = buildings.ToDictionary(building => building.Name);
        foreach (var building in buildings)
        {
            building.SceneObject.Get<PathHolder>().CachedWays =
            [
                .. Ways.Where(way => way.From == building.Name && byId.ContainsKey(way.To))
                    .Select(way => new Way(byId[way.To], way.ToPath(), way.HandEdited)),
            ];
        }
    }

    /// <summary>Writes a line for each way, so that a change shows which ways it moved.</summary>
    public void Save(string level) => Content.SaveText(PathOf(level), $$"""
        {
          "fingerprint": "{{Fingerprint}}",
          "ways": [
        {{string.Join(",\n", Ways.Select(way => $"    {way.ToJsonLine()}"))}}
          ]
        }

        """);
}
