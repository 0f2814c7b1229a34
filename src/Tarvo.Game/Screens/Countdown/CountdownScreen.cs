namespace Tarvo.Screens;

/// <summary>The two beats before a match: the waiting text, then the call to go.</summary>
public sealed class CountdownScreen
{
    private const float CountdownSeconds = 1f;

    public CountdownScreen()
    {
        var waiting = Ui.Label("", Theme.Text(58f), Theme.Quiet);
        waiting.SceneObject.Add(new UIWaitForPlayersTextAnimation(waiting, delay: 0.15f));
        Waiting.Add(Ui.Pill(waiting, Theme.Night));

        var pulse = Go.Add(Ui.Holder("Pulse"));
        var badge = pulse.Add(Ui.Pill(Theme.Night)).Named("Badge").Sized(440f, 440f);
        badge.Add(Ui.Pill(Theme.Go)).Stretch(22f, 22f, 22f, 22f);
        var call = badge.Add(Ui.Label("", Theme.Text(170f))).Sized(380f, 240f);
        Countdown = Go.SceneObject.Add(new UICountdown(pulse.SceneObject.Rect, call, CountdownSeconds));

        // The label is empty for the first half of the countdown, and the badge waits for its word.
        Go.ShowStarted += badge.PopsIn((CountdownSeconds / 2f) + UICountdown.PulseSeconds).Run;
    }

    public View Waiting { get; } = Ui.View("Waiting", ViewMotion.Pop);

    public View Go { get; } = Ui.View("Countdown", ViewMotion.Pop);

    public UICountdown Countdown { get; }
}
