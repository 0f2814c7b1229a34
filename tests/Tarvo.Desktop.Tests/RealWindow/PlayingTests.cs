/*
 * Plays the built program through a virtual display with real mouse input, once as a new player
 * and once as a returning one. Progress is followed from outside, through the saved values and the
 * analytics file in the data folder. Each test then stops the program, and expects exit code 0 and
 * no complaints.
 */
namespace Tarvo.Desktop.Tests;

[Trait("Category", "RealWindow")]
public sealed class PlayingTests : IDisposable
{
    private readonly VirtualDisplay _display = new();
    private readonly TempFolder _data = new();

    [Fact]
    public void A_new_player_accepts_the_terms_and_takes_the_first_fort_with_a_real_drag()
    {
        var (accept, home, rival) = (new Vector2(240, 360), new Vector2(540, 583), new Vector2(540, 1268));
        using var game = new GameProcess(_data, _display, ["--size", "540x960"]);
        var window = new PlayedWindow(_display, game);

        DoUntil(game, () => window.Click(accept), () => _data.Saved.ContainsKey("cons"));
        DoUntil(game, () => window.Drag(home, rival), () => Reported("02_1half"));
        game.WaitUntil(() => Reported("03_1finish"));

        Assert.Equal(0, game.Stop());
        Assert.Empty(game.Complaints);
    }

    [Fact]
    public void A_returning_player_goes_from_the_menu_into_a_match()
    {
        // Written before the program starts, so that it finds the terms already accepted: "cons"
        // is the key that the other test's click brings about.
        _data.Write("prefs.json", """{"ints":{"cons":1,"tutor_complete":1}}""");
        using var game = new GameProcess(_data, _display, ["--size", "540x960"]);
        var window = new PlayedWindow(_display, game);

        DoUntil(game, () => window.Click(new Vector2(620, 280)), () => Reported("level_start"));

        Assert.Equal(0, game.Stop());
        Assert.Empty(game.Complaints);
        Assert.Equal(2, _data.Saved["absolute-try-num"]);
    }

    public void Dispose()
    {
        _display.Dispose();
        _data.Dispose();
    }

    /// <summary>Keeps at a gesture, as a player does who meets a loading screen.</summary>
    private static void DoUntil(GameProcess game, Action gesture, Func<bool> hasWorked) => game.WaitUntil(() =>
    {
        // The gesture is part of the condition, so it is made again at each poll and must do no
        // harm when repeated.
        gesture();
        return hasWorked();
    });

    /// <summary>
    /// The file may not exist yet when the first polls come, which counts as not reported.
    /// </summary>
    private bool Reported(string text) => File.Exists(_data["analytics.jsonl"]) && _data.Read("analytics.jsonl").Contains(text);
}
