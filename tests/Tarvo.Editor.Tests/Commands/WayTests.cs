/*
 * Takes one way of a baked level through the edit, save and reset steps, with the handles file
 * standing in for what a user would change by hand. Edit must come first, because it opens the way
 * for the other two. Save turns the handles into the stored way, or refuses them and leaves the
 * routes alone.
 */
using Tarvo.Battle;

namespace Tarvo.Editor.Tests;

public sealed class WayTests : IDisposable
{
    private const string Routes = "levels/routes/duel.json";
    private const string Handles = "levels/handles/duel.home.enemy.json";

    private const string Detour = """
        { "handles": [
          { "left": [0, -5], "right": [0, -5] }, { "left": [4, 0], "right": [5.5, 0] }, { "left": [0, 5], "right": [0, 5] }
        ] }
        """;

    private readonly ScratchContent _content = ScratchContent.WithBakedDuel();

    public void Dispose() => _content.Dispose();

    [Fact]
    public void Moved_handles_become_the_way_and_the_level_stays_playable()
    {
        Way("edit");
        _content.Write(Handles, Detour);
        Assert.Contains("already being edited", Way("edit").Output);

        // The refused second edit must not have overwritten the handles, or the detour would be
        // missing from the nodes below.
        Assert.Equal(0, Way("save").Code);

        using var scope = Content.Use(_content.Root);
        var way = Assert.Single(RouteFile.Load(LevelDesign.Load("duel")).Ways, way => way.HandEdited);
        Assert.Equal("home", way.From);
        // A node is its left point followed by its right: left [4, 0] and right [5.5, 0] become
        // [4, 0, 5.5, 0].
        Assert.Equal([[0f, -5f, 0f, -5f], [4f, 0f, 5.5f, 0f], [0f, 5f, 0f, 5f]], way.Nodes);
        Assert.False(Content.Exists(Handles));
    }

    [Theory]
    [InlineData("[4, 0]", "[0, 0]", "crosses obstacles[0]")]
    [InlineData("\"right\": [0, 5]", "\"right\": [3, 5]", "the last on 'enemy'")]
    [InlineData("[5.5, 0]", "[55, 0]", "leaves the board")]
    [InlineData("[4, 0]", "4", "handles[1].left")]
    public void A_bad_shape_is_not_stored_and_a_reset_undoes_it(string sound, string broken, string message)
    {
        var baked = _content.Read(Routes);
        Way("edit");
        _content.Write(Handles, Detour.Replace(sound, broken));

        var (code, output) = Way("save");

        Assert.Equal(1, code);
        Assert.Contains(message, output);
        // The tuple is evaluated from left to right, so the reset restores the baked shape before
        // the save stores it.
        Assert.Equal((0, 0), (Way("reset").Code, Way("save").Code));
        Assert.Equal(baked, _content.Read(Routes));
    }

    private (int Code, string Output) Way(string step) => _content.Run("way", step, "duel", "home", "enemy");
}
