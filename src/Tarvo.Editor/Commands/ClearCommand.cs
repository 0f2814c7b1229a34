/*
 * Empties the stored routes of a level, or only those of one building, and saves what remains.
 */
using System.CommandLine;
using Tarvo.Battle;

namespace Tarvo.Editor;

/// <summary>`clear`: drops a level's stored routes. It cannot be played until it is baked again.</summary>
internal static class ClearCommand
{
    public static Command Create() => LevelCommand.Create("clear", "Drop the stored routes", Clear);

    private static IEnumerable<string> Clear(LevelDesign design, string? buildingId, TextWriter output)
    {
        // For one building the stored routes are read first, so that saving keeps the others'
        // ways; a full clearing needs none of them.
        using var bench = new Workbench(design, buildingId is null ? null : RouteFile.Find(design.Name));
        if (buildingId is null)
        {
            bench.Level.ClearCache();
        }
        else
        {
            bench.WaysOf(buildingId).ClearAllCache();
        }

        output.WriteLine($"{bench.Save().Ways.Length} ways left. {string.Join(' ', bench.Host.Log.Infos)}".TrimEnd());
        return [];
    }
}
