/*
 * Runs the built program on a virtual display and checks its window, its drawing with and without
 * OpenGL, its answer to signals and its refusal to share a data folder. The tests wait for pixels
 * or log lines before they go on, since the program runs in a process of its own.
 */
namespace Tarvo.Desktop.Tests;

[Trait("Category", "RealWindow")]
public sealed class RealWindowTests : IDisposable
{
    private readonly VirtualDisplay _display = new();
    private readonly TempFolder _data = new();

    [Fact]
    public void The_window_opens_at_nine_tenths_of_the_display_draws_and_ends_well_on_SIGTERM()
    {
        _data.Write("prefs.json", """{"ints":{"kept":7}}""");
        using var game = new GameProcess(_data, _display, []);
        var window = new PlayedWindow(_display, game);

        game.WaitUntil(window.ShowsAPicture);

        // The display is 1000 high, so the window is 900, and 900 * 9 / 16 = 506.25 gives the
        // width.
        Assert.Equal((506, 900), (window.Bounds.Width, window.Bounds.Height));
        Assert.Equal(0, game.Stop());
        Assert.Contains("Drawing with OpenGL.", _data.Log);
        Assert.Empty(game.Complaints);
        Assert.Equal(7, _data.Saved["kept"]);
    }

    [Theory]
    [InlineData("libGL.so.1", "Drawing with OpenGL", Signals.Interrupt)]
    [InlineData("no-such-library.so", "Drawing without OpenGL", Signals.Hangup)]
    public void A_window_without_the_focus_is_repainted_when_resized_and_still_hears_signals(
        string openGl, string logLine, int signal)
    {
        using var game = new GameProcess(_data, _display, ["--size", "270x480"], ("SDL_OPENGL_LIBRARY", openGl));
        var window = new PlayedWindow(_display, game);
        game.WaitUntil(window.ShowsAPicture);
        window.Unfocus();
        // Without this wait the resize could come while the window still had the focus.
        game.WaitForLog("The window lost the focus.");

        window.Resize(1000, 600);

        // At 1000 by 600 the scale is 600 / 1920 = 0.3125 and the left margin 331.25, so x = 1980
        // falls on pixel 950, right of the picture's edge at 668.75.
        var inRightMargin = new Vector2(Screen.Width + 900, 100);
        game.WaitUntil(() => window.ColorAt(inRightMargin) == GameEngine.MarginColor && window.ShowsAPicture());
        Assert.Equal(0, game.Stop(signal));
        Assert.Contains(logLine, _data.Log);
    }

    [Fact]
    public void A_second_copy_on_the_same_data_folder_says_so_and_touches_nothing()
    {
        // Holds the folder from the test's own process, as a first running copy would.
        using var held = DataFolder.Open(_data.Root);
        _data.Write("prefs.json", "damaged, so that loading it would move it");

        using var second = new GameProcess(_data, _display, []);

        Assert.Equal(1, second.WaitForExit());
        Assert.Contains("already running", Assert.Single(second.Complaints));
        Assert.Equal(["lock", "prefs.json"], _data.Files);
        Assert.Empty(_data.Log);
    }

    public void Dispose()
    {
        _display.Dispose();
        _data.Dispose();
    }
}
