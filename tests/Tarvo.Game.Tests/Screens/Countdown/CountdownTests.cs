/*
 * Checks the countdown before a match and the moving dots of the waiting text. Both tests put a
 * component on a label, load it into a scene and advance the host in small steps, reading the
 * label after each. The countdown also needs the event bus in the scene, through which it
 * announces the start.
 */
using Tarvo.Match;
using Tarvo.Screens;

namespace Tarvo.Tests;

public sealed class CountdownTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_countdown_is_silent_for_half_its_time_calls_go_and_starts_the_match_after_three_point_two_seconds()
    {
        var view = Ui.View("Countdown", ViewMotion.Pop, startsShown: true);
        var label = view.Add(Ui.Label("", Theme.Body));
        var countdown = view.SceneObject.Add(new UICountdown(view.SceneObject.Rect, label));
        var started = 0;
        _host.Load(scene =>
        {
            var bus = scene.AddBound(new EventUIDispatcher(new FlowController(new FlowGraph())));
            bus.AddHandler(UiEvents.Started, () => started++);
            scene.Add(view.SceneObject);
        });
        _host.Step();
        // Text is left in the label on purpose: StartCountdown has to clear it at once.
        label.Text = "GO!";

        countdown.StartCountdown();
        var seen = new List<string> { $"{label.Text}|{started}" };
        // The readings fall at 1.55, 1.65, 3.15 and 3.25 seconds, just before and after the half
        // time of 1.6 and the end at 3.2.
        foreach (var seconds in new[] { 1.55f, 0.1f, 1.5f, 0.1f })
        {
            _host.Run(seconds);
            seen.Add($"{label.Text}|{started}");
        }

        Assert.Equal(["|0", "|0", "GO!|0", "GO!|0", "GO!|1"], seen);
        Assert.False(view.IsShown);

        // Switching the view off and on must not bring the old "GO!" back.
        view.SceneObject.SetActive(false);
        view.SceneObject.SetActive(true);
        Assert.Equal("", label.Text);
    }

    [Fact]
    public void The_waiting_text_runs_a_white_dot_along_its_three_dots()
    {
        var label = Ui.Label("", Theme.Body);
        label.SceneObject.Add(new UIWaitForPlayersTextAnimation(label));
        _host.Load(scene => scene.Add(label.SceneObject));

        var seen = new List<string>();
        _host.Step();
        for (var pass = 0; pass < 4; pass++)
        {
            // Each dot is white for 0.1 seconds, and the label is read in the middle of that step,
            // away from the change. The fourth pass is back at the first dot.
            _host.Run(0.05f);
            seen.Add(label.Text);
            _host.Run(0.05f);
        }

        Assert.Equal(
            [
                "WAIT FOR PLAYERS<color=white>.</color>..",
                "WAIT FOR PLAYERS.<color=white>.</color>.",
                "WAIT FOR PLAYERS..<color=white>.</color>",
                "WAIT FOR PLAYERS<color=white>.</color>..",
            ],
            seen);
    }
}
