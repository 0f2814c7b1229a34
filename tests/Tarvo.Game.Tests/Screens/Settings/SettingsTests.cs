/*
 * Checks the settings panel: the vibration switch, its state without a motor, and the way through
 * the privacy entries back to the menu. Launches that share one store stand for the same player
 * coming back, and Motor stands in for the device's vibrator.
 */
using Tarvo.Services;
using Tarvo.Testing;

namespace Tarvo.Tests;

public sealed class SettingsTests
{
    [Fact]
    public void The_vibration_switch_is_kept_and_shown_at_the_next_launch()
    {
        var store = TestGame.ReturningPlayer();
        // Each round is a launch that must show what the one before saved and then flips it, so
        // both off and on are seen to survive. The game is disposed at the end of a round, before
        // the next one opens the same store.
        foreach (var wasOn in new[] { true, false, true })
        {
            using var game = TestGame.InMenu(store, platform: new HeadlessPlatform { Kind = PlatformKind.Android }, vibrator: new Motor());
            game.Click("gear");
            Assert.Contains("v1.2.3", game.Host.VisibleTexts());
            Assert.Equal(wasOn, IsShownOn(game));
            game.Click("Vibration");
            Assert.Equal((!wasOn, !wasOn), (game.Get<VibrationManager>().IsOn, IsShownOn(game)));
        }

        static bool IsShownOn(TestGame game) => game.Host.Engine.Scenes.Find("On") is not null;
    }

    /// <summary>
    /// The motor is missing in two ways: no vibrator at all on the desktop, and an Android device
    /// that reports having none. The switch looks off in both, yet the manager still says on and
    /// nothing is written, so the player's choice is not overwritten.
    /// </summary>
    [Theory]
    [InlineData(PlatformKind.Desktop, false)]
    [InlineData(PlatformKind.Android, true)]
    public void Without_a_motor_the_vibration_switch_is_off_and_unavailable_like_sound_and_the_saved_switch_stays(
        PlatformKind kind, bool hasDevice)
    {
        var store = TestGame.ReturningPlayer();
        using var game = TestGame.InMenu(
            store, platform: new HeadlessPlatform { Kind = kind }, vibrator: hasDevice ? new Motor { HasVibrator = false } : null);
        game.Click("gear");

        Assert.Null(game.Host.Engine.Scenes.Find("On"));
        Assert.DoesNotContain(["Vibration", "Sound", "Music"], game.Host.CanClick);
        Assert.True(game.Get<VibrationManager>().IsOn);
        Assert.False(store.HasKey("IsVibrationOn"));
    }

    /// <summary>
    /// Online, the consent form has to be allowed at the start and the privacy options open a form
    /// that must be closed; offline, neither form appears. The final StartMatch works only from the
    /// menu and so checks the way back.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Both_privacy_entries_lead_back_to_the_panel_and_that_to_the_menu(bool isOnline)
    {
        using var internet = new LoopbackServer();
        using var game = new TestGame(TestGame.ReturningPlayer(), internet: isOnline ? internet.Address : null);
        if (isOnline)
        {
            game.Click("Allow");
        }

        game.Click("gear");
        Assert.DoesNotContain(["PLAY", "Sound", "Music", "Rate us"], game.Host.CanClick);
        game.Click("Terms and privacy");
        game.Click("Accept");
        game.Click("Privacy options");
        if (isOnline)
        {
            game.Click("Close options");
        }

        game.Click("CloseSettings");
        game.StartMatch();
    }

    /// <summary>
    /// Does nothing when asked to vibrate; only HasVibrator matters to these tests, and it is true
    /// unless a test sets it.
    /// </summary>
    private sealed class Motor : IVibrator
    {
        public bool HasVibrator { get; init; } = true;

        public void Vibrate()
        {
        }

        public void Vibrate(long milliseconds)
        {
        }

        public void Vibrate(long[] pattern, int repeat)
        {
        }

        public void Cancel()
        {
        }
    }
}
