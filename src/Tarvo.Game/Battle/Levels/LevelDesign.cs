namespace Tarvo.Battle;

/// <summary>A named layout with the upgrade tables that it uses. It is plain data, so any thread may load one.</summary>
public sealed record LevelDesign(string Name, LevelLayout Layout, IReadOnlyDictionary<string, UpgradeConfig> Tables)
{
    private const string Folder = "levels";

    /// <summary>Every level of the content, in alphabetical order.</summary>
    public static IReadOnlyList<string> Names =>
    [
        .. Content.List(Folder, "*.json")
            .Select(path => (Path: path, Name: Path.GetFileNameWithoutExtension(path)))
            .Where(file => file.Path == PathOf(file.Name))
            .Select(file => file.Name),
    ];

    public static string PathOf(string name) => $"{Folder}/{name}.json";

    public static LevelDesign Load(string name) => Of(name, Content.Load<LevelLayout>(PathOf(name)));

    /// <summary>Takes a layout as it is, without validating it.</summary>
    public static LevelDesign Of(string name, LevelLayout layout) => new(name, layout, layout.Buildings
        .DistinctBy(building => building.TableName)
        .ToDictionary(building => building.TableName, building => Content.Load<UpgradeConfig>(building.TablePath)));
}
