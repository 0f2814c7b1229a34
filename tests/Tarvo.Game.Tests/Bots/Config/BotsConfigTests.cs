/*
 * Checks that the shipped bot configuration loads with the expected shape, and that a broken value
 * is reported by file and field. The fault cases change one value in a copy of the shipped file,
 * point Content at a temporary folder and compare the whole message.
 */
using System.Text.Json.Nodes;
using Tarvo.Bots;

namespace Tarvo.Tests;

public sealed class BotsConfigTests
{
    [Fact]
    public void The_shipped_opponents_wait_for_the_match_and_have_five_levels_of_difficulty()
    {
        var config = BotsConfig.Load();
        // All sides must use the same generation, and both ladders are checked for length,
        // including that of the generation not in use.
        Assert.All(config.Sides.InOrder(), side => Assert.Equal(BotGeneration.Simulating, side.Generation));
        Assert.True(config.Simulating.Ladder.Length >= 5 && config.Scoring.Ladder.Length >= 5);
    }

    [Theory]
    [InlineData("lowLevelPresetEveryFights", "0", "must be more than 0")]
    [InlineData("scoring.ladder", "[]", "must have at least one row")]
    [InlineData("simulating.ladder[1].cells", "[]", "must name at least one preset")]
    [InlineData("simulating.ladder[2].cells[0].preset", "\"Clerk\"", "'Clerk' is a preset of another generation")]
    [InlineData("scoring.debugPreset", "\"Nobody\"", "there is no preset 'Nobody'")]
    [InlineData("simulating.presets[0].stepDuration", "0", "must be more than 0")]
    [InlineData("simulating.presets[3].fightersInSegment", "-1", "must be more than 0")]
    public void A_fault_is_reported_with_its_file_and_field(string field, string value, string problem)
    {
        var json = JsonNode.Parse(File.ReadAllText(Path.Combine(Content.Root, BotsConfig.File)))!;
        // Brackets and dots both split, and the empty piece between "]" and "." is dropped:
        // "ladder[1].cells" becomes ladder, 1, cells.
        var path = field.Split(['.', '[', ']'], StringSplitOptions.RemoveEmptyEntries);
        // Walks to the parent of the last piece, taking numbers as array indexes and the rest as
        // property names. A path of one piece leaves the root as parent.
        var parent = path[..^1].Aggregate(json, (node, key) => int.TryParse(key, out var i) ? node[i]! : node[key]!);
        // The last piece is used as a property name, so a path in the test data must not end in an
        // index.
        parent[path[^1]] = JsonNode.Parse(value);

        var folder = Directory.CreateTempSubdirectory();
        try
        {
            File.WriteAllText(Path.Combine(folder.CreateSubdirectory("config").FullName, "bots.json"), json.ToJsonString());
            // The redirected content is released at the end of the try block, before the folder is
            // deleted in finally.
            using var content = Content.Use(folder.FullName);
            Assert.Equal($"config/bots.json: {field}: {problem}", Assert.Throws<ContentException>(BotsConfig.Load).Message);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
