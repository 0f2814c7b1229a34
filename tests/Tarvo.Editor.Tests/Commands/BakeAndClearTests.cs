/*
 * Drives the tool's bake and clear commands on a scratch content folder, and judges the outcome
 * mainly by whether the level then loads. The constructor writes one unbaked level, duel, and
 * xUnit makes a new instance for each test case, so no case sees another's bakes. LoadFault is the
 * shared probe: null means that the level loads, and any text is the reason why it does not.
 */
using Tarvo.Scenes;

namespace Tarvo.Editor.Tests;

public sealed class BakeAndClearTests : IDisposable
{
    private const string Routes = "levels/routes/duel.json";
    private const string Duel = ScratchContent.Duel;

    private readonly ScratchContent _content = new();

    public BakeAndClearTests() => _content.Write("levels/duel.json", Duel);

    public void Dispose() => _content.Dispose();

    [Fact]
    public void A_level_loads_only_while_its_routes_are_baked_and_fresh()
    {
        Assert.Contains("bake duel", LoadFault());
        Assert.Equal((0, $"[1/1] duel: 2 ways. Cache built!{Environment.NewLine}"), _content.Run("bake"));
        Assert.Null(LoadFault());

        _content.Write("levels/duel.json", Duel.Replace("[0, 0]", "[1, 0]"));
        Assert.Contains("has changed", LoadFault());
        // A bake of one building cannot refresh routes that are stale as a whole: it fails, and
        // the level stays refused until all of it is baked.
        Assert.Equal(1, _content.Run("bake", "duel", "--building", "home").Code);
        Assert.Contains("has changed", LoadFault());

        Assert.Equal(0, _content.Run("bake", "duel").Code);
        Assert.Equal(0, _content.Run("clear", "duel").Code);
        Assert.Contains("missing", LoadFault());
    }

    [Fact]
    public void Working_on_one_building_leaves_the_hand_edits_of_another()
    {
        _content.Run("bake");
        var edited = _content.Read(Routes).Replace("\"to\": \"home\",", "\"to\": \"home\", \"handEdited\": true,");
        _content.Write(Routes, edited);

        // The edited way runs from enemy to home, so it must survive: --building home covers the
        // ways that start at home, not those that end there.
        Assert.Equal(0, _content.Run("clear", "duel", "--building", "home").Code);
        Assert.Contains("one way from 'home' to 'enemy'", LoadFault());
        Assert.Equal(0, _content.Run("bake", "duel", "--building", "home").Code);

        // Replace returns its input when nothing matches, so this proves that there was an edit to
        // lose.
        Assert.Contains("handEdited", edited);
        Assert.Equal(edited, _content.Read(Routes));
    }

    /// <summary>
    /// The last row widens the rock and puts a pond on either side of it, which closes the board
    /// between the buildings.
    /// </summary>
    [Theory]
    [InlineData("\"Second\"", "\"Neutral\"", "levels/broken.json: buildings: has none of an opponent")]
    [InlineData("\"Rock0\"", "\"Lava\"", "obstacles[0].kind")]
    [InlineData("\"scale\": 1 }", "\"scale\": 3 }, { \"kind\": \"Pond0\", \"at\": [5, 0], \"scale\": 2 }, "
        + "{ \"kind\": \"Pond0\", \"at\": [-5, 0], \"scale\": 2 }",
        "levels/broken.json: the way from 'home' to 'enemy' has no path")]
    public void A_broken_level_fails_the_bake_without_holding_up_the_rest(string sound, string broken, string message)
    {
        _content.Write("levels/broken.json", Duel.Replace(sound, broken));

        var (code, output) = _content.Run("bake");

        Assert.Equal(1, code);
        Assert.Contains(message, output);
        Assert.Null(LoadFault());
    }

    private string? LoadFault()
    {
        using var content = Content.Use(_content.Root);
        return Record.Exception(() => LevelTemplate.Load("duel"))?.Message;
    }
}
