/*
 * Feeds bad requests to the tool and checks that it fails with a message and leaves the content as
 * it was. The folder holds two copies of the same level, duel with its routes baked and raw
 * without, so a row can aim at either state.
 */
namespace Tarvo.Editor.Tests;

public sealed class EditorCommandTests
{
    /// <summary>
    /// A row is split at its spaces, so no argument in it can contain one.
    /// </summary>
    [Theory]
    [InlineData("paint", "'paint' is not understood")]
    [InlineData("bake nowhere", "no level 'nowhere'")]
    [InlineData("clear ../config/economy", "no level")]
    [InlineData("clear routes/duel", "no level")]
    [InlineData("bake duel --building barn", "has no building 'barn', only home, enemy")]
    [InlineData("clear --building home", "--building needs a level")]
    [InlineData("view nowhere", "no level")]
    [InlineData("view duel --out duel.json", "ending in .png")]
    [InlineData("way edit duel home ../enemy", "has no building")]
    [InlineData("way edit duel home home", "to itself")]
    [InlineData("way edit raw home enemy", "bake raw")]
    [InlineData("way save duel home enemy", "is not being edited")]
    [InlineData("way reset duel home enemy", "is not being edited")]
    [InlineData("new Dragon", "no kind 'Dragon'")]
    [InlineData("new BotPreset ../../escape", "is no file name")]
    [InlineData("new UpgradeConfig standard", "is already there")]
    [InlineData("play nowhere", "no level")]
    [InlineData("play raw", "bake raw")]
    public void A_bad_request_is_answered_with_one_line_and_changes_nothing(string line, string message)
    {
        using var content = ScratchContent.WithBakedDuel();
        content.Write("levels/raw.json", ScratchContent.Duel);
        // The listing includes the times of last change, so rewriting a file with the same text
        // would normally show up too.
        var before = content.Listing();

        var (code, output) = content.Run(line.Split(' '));

        Assert.NotEqual(0, code);
        Assert.Contains(message, Assert.Single(output.TrimEnd().Split('\n')));
        Assert.Equal(before, content.Listing());
    }

    [Fact]
    public void Baking_a_folder_without_levels_is_no_success()
    {
        // This folder is made without levels, and a bake that finds nothing to do must not pass
        // for one that worked.
        using var content = new ScratchContent();

        var (code, output) = content.Run("bake");

        Assert.Equal(1, code);
        Assert.Contains("no levels", output);
    }
}
