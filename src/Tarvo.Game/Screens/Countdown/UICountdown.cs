/*
 * Plays the whole call as one sequence: the label is emptied, the timer view swells, the word
 * appears at the peak of the swell, and the view shrinks back before the closing steps run.
 */
using Tarvo.Match;

namespace Tarvo.Screens;

/// <summary>Calls "GO!" halfway through a short wait, then hides the view beside it and has the match started.</summary>
public sealed class UICountdown(UiRect timerView, Label text, float countdown = 3f) : Component
{
    public const float PulseSeconds = 0.1f;

    private const float PulseScale = 1.1f;

    private readonly UiRect _timerView = timerView;
    private readonly Label _text = text;
    /// <summary>
    /// Split into two equal waits with both pulses added on top: 1 second gives 0.5 + 0.1 + 0.1 +
    /// 0.5 = 1.2 in total, with the word at 0.6.
    /// </summary>
    private readonly float _countdown = countdown;
    [Inject] private readonly EventUIDispatcher _dispatcher = null!;

    public void StartCountdown()
    {
        Reset();
        new Sequence()
            .ThenWait(_countdown * 0.5f)
            .Then(_timerView.TweenScale(PulseScale, PulseSeconds))
            .ThenCall(() => _text.Text = "GO!")
            .Then(_timerView.TweenScale(1f, PulseSeconds))
            .ThenWait(_countdown * 0.5f)
            .ThenCall(SceneObject.Get<View>().Hide)
            .ThenCall(() => _dispatcher.Raise(UiEvents.Started));
    }

    public void Reset() => _text.Text = "";

    protected override void OnEnable() => Reset();
}
