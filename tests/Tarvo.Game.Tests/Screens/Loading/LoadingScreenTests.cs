/*
 * Lays the loading screen over a menu with one button and checks by pixel colour and by click that
 * it shows its progress and covers the menu until hidden.
 */
using Tarvo.Screens;

namespace Tarvo.Tests;

public sealed class LoadingScreenTests
{
    [Fact]
    public void It_shows_progress_and_blocks_the_game_until_it_is_hidden()
    {
        using var host = new HeadlessHost();
        var loading = new LoadingScreen();
        host.Load(scene =>
        {
            scene.Add(loading.Root);
            scene.Add(Canvas.OnScreen("Menu").With(Ui.Button("PLAY", Theme.Go)).SceneObject);
        });

        loading.Bar.Progress = 0.4f;

        // At 0.4 the fill ends short of the centre, which stands for 0.5, so the point 100 to the
        // left is gold and the centre is still bare panel.
        Assert.Equal(Theme.Gold, host.ColorAt(host.CenterOf(loading.Bar) - new Vector2(100f, 0f)));
        Assert.Equal(Theme.Panel, host.ColorAt(host.CenterOf(loading.Bar)));
        Assert.False(host.CanClick("PLAY"));
        loading.View.Hide();
        Assert.True(host.CanClick("PLAY"));
    }
}
