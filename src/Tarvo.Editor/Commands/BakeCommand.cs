using System.CommandLine;
using Tarvo.Battle;

namespace Tarvo.Editor;

/// <summary>`bake`: searches a level's routes anew and stores them, in place of hand-edited ones too.</summary>
internal static class BakeCommand
{
    public static Command Create() => LevelCommand.Create("bake", "Search and store the routes between buildings", Bake);

    private static IEnumerable<string> Bake(LevelDesign design, string? buildingId, TextWriter output)
    {
        // A whole bake reads nothing of the old file, so that it also repairs one that is broken.
        using var bench = new Workbench(design, buildingId is null ? null : RouteFile.Find(design.Name));
        if (buildingId is null)
        {
            bench.Level.CacheWays();
        }
        else
        {
            bench.WaysOf(buildingId).RegenerateAll();
        }

        var routes = bench.Save();
        output.WriteLine($"{routes.Ways.Length} ways. {string.Join(' ', bench.Host.Log.Infos)}".TrimEnd());
        return routes.Misfit(design.Layout) is { } misfit
            ? [$"{misfit}; bake all of it"]
            : RouteCheck.Faults(design.Layout, routes);
    }
}
