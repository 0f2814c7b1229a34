/*
 * Checks the developer bar from three sides: that only development builds have it, that it keeps
 * pointer gestures from the game below, and that its wipe really empties the save. The tests work
 * through the same clicks and drags as a player and compare with the game's own buttons, building
 * populations or files on disk.
 */
using Korvane.DebugTool;
using Tarvo.Desktop;

namespace Tarvo.Tests;

public sealed class DeveloperOverlayTests
{
    private static HeadlessPlatform Development => new() { IsDevelopmentBuild = true };

    [Fact]
    public void Only_a_development_build_has_the_bar_which_steps_through_levels_and_hides_from_the_game_s_controls()
    {
        string[] ownButtons;
        using (var release = TestGame.InMenu())
        {
            // Inactive objects are searched too, so a bar that was merely hidden in a release
            // build would fail here.
            Assert.Null(release.Host.Engine.Scenes.Find<Window>(includeInactive: true));
            ownButtons = Reachable(release);
        }

        using var game = TestGame.InMenu(platform: Development);
        foreach (var (button, level) in new[] { ("Next Level", "level02"), ("Reload", "level02"), ("Prev Level", "level01") })
        {
            var before = game.Level;
            game.Click(button);
            // Compares level objects, not names, because Reload builds level02 again under the
            // same name.
            game.Host.RunUntil(() => game.Level != before);
            Assert.Equal(level, game.Level.Name);
        }

        game.Click("Bar handle");
        game.Host.Run(0.3f);
        // With the bar folded away the reachable buttons must match the release build in number
        // and order, apart from the handle itself.
        Assert.Equal(ownButtons, Reachable(game).Where(name => name != "Bar handle"));
    }

    [Fact]
    public void A_gesture_that_begins_on_the_overlay_neither_sends_nor_presses_what_lies_beneath()
    {
        using var game = TestGame.InMenu(platform: Development);
        game.StartMatch();
        game.Host.Run(1f);
        var home = game.Level.Buildings.First(building => building.IsFirstPlayer);
        var target = game.PointOf(game.Level.Buildings.First(building => !building.IsFirstPlayer));
        var population = home.CurrentPopulation;

        // With its panel open a building is selected, and needs only a target.
        OpenPanel();
        game.Host.Drag(game.Host.CenterOf(game.Host.FindControl("Reload")), target);
        game.Host.Run(0.5f);
        // Populations grow by themselves, so the test asks only that the number has not dropped,
        // as it would if units had been sent.
        Assert.True(home.CurrentPopulation >= population);

        game.Host.Click(target);
        game.Host.Run(0.5f);
        OpenPanel();
        var upgrade = home.SceneObject.FindAllInChildren<Button>().Single(button => button.Name == "upgrade");
        var wasPressed = false;
        // An extra handler notes a press directly, since the state of the building alone might not
        // reveal one.
        upgrade.Clicked.Add(() => wasPressed = true);
        // Waits until the upgrade could really be pressed; otherwise a missing press would prove
        // nothing.
        game.Host.RunUntil(() => upgrade.IsInteractable);
        population = home.CurrentPopulation;
        // In full mode the overlay lies over the game, so the click on upgrade and the drag
        // between buildings both begin on it. The population was read again just before, as a new
        // baseline.
        game.Get<Window>().SwitchMode(Window.ScreenMode.Full);
        game.Host.Run(0.2f);
        game.Host.Click(game.PointOf(upgrade));
        game.Send(home, game.Level.Buildings.First(building => !building.IsFirstPlayer));
        game.Click("Close tools");
        game.Host.Run(0.5f);

        Assert.True(home.CurrentPopulation >= population);
        Assert.False(wasPressed);

        void OpenPanel()
        {
            game.Host.Click(game.PointOf(home));
            game.Host.Run(0.5f);
            // Makes sure that the panel is open, for without a selected building the checks that
            // follow would pass for the wrong reason.
            Assert.True(home.IsHudVisible);
        }
    }

    [Fact]
    public void After_the_wipe_the_save_folder_is_empty_and_the_next_launch_is_a_first_launch()
    {
        var folder = Directory.CreateTempSubdirectory("tarvo-");
        try
        {
            using (var store = OpenSave())
            {
                store.SetInt("cons", 1);
                store.Save();
                store.SetInt("tutor_complete", 1);
                store.Save();
                // Saving twice leaves two files, so the wipe has more than the newest one to
                // remove.
                Assert.Equal(2, folder.GetFiles().Length);

                using var game = TestGame.InMenu(store, platform: Development);
                game.Get<Window>().SwitchMode(Window.ScreenMode.Full);
                game.Host.Run(0.2f);
                game.Click("Data");
                game.Click("Wipe all data and quit");
                Assert.True(game.Host.Engine.IsQuitRequested);
                Assert.Empty(folder.GetFiles());

                // Losing focus and quitting come after the wipe, and neither may write the data
                // back. The folder is looked at again once the game and the store have been
                // disposed.
                game.Host.Engine.SetFocus(false);
                game.Host.Engine.Quit();
            }

            Assert.Empty(folder.GetFiles());
            using var emptied = OpenSave();
            using var next = new TestGame(emptied);
            // Being asked to accept the terms and then led to the first tutorial hint is what
            // marks a first launch.
            next.Click("Accept");
            next.WaitFor("Send");
        }
        finally
        {
            // The stores and games are disposed at the end of the try block, so their files are
            // closed before the folder is deleted.
            folder.Delete(recursive: true);
        }

        FilePreferenceStore OpenSave() => new(folder.FullName, new CapturedLog(), new SteppedClock());
    }

    private static string[] Reachable(TestGame game) => [.. game.Host.ReachableButtons().Select(button => button.Name)];
}
