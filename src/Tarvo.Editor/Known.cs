using Tarvo.Battle;

namespace Tarvo.Editor;

/// <summary>Lets a name from the command line through only if the content has it, so that none can become a stray path.</summary>
internal static class Known
{
    public static string Level(string name) => LevelDesign.Names.Contains(name)
        ? name
        : throw new RefusalException($"There is no level '{name}' in {Path.Combine(Content.Root, "levels")}.");

    public static string Building(LevelDesign level, string id)
    {
        var ids = Array.ConvertAll(level.Layout.Buildings, building => building.Id);
        return ids.Contains(id)
            ? id
            : throw new RefusalException($"The level '{level.Name}' has no building '{id}', only {string.Join(", ", ids)}.");
    }
}
