using Tarvo.Battle;

namespace Tarvo.Editor;

/// <summary>Lets a name from the command line through only if the content has it, so that none can become a stray path.</summary>
internal static class Known
{
    private static string LevelsFolder => Path.Combine(Content.Root, "levels");

    public static IReadOnlyList<string> Levels() =>
        LevelDesign.Names is [_, ..] names ? names : throw new RefusalException($"There are no levels in {LevelsFolder}.");

    public static string Level(string name) => LevelDesign.Names.Contains(name)
        ? name
        : throw new RefusalException($"There is no level '{name}' in {LevelsFolder}.");

    public static string Building(LevelDesign level, string id)
    {
        var ids = Array.ConvertAll(level.Layout.Buildings, building => building.Id);
        return ids.Contains(id)
            ? id
            : throw new RefusalException($"The level '{level.Name}' has no building '{id}', only {string.Join(", ", ids)}.");
    }
}
