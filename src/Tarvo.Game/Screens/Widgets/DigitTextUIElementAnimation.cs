/*
 * Runs one tween, tagged with this object as its id, that rewrites the label with each step. The
 * range and the delay are fields read when Run starts, so the setters affect the next run and not
 * one in progress.
 */
using System.Globalization;

namespace Tarvo.Screens;

/// <summary>Counts from one whole number to another on its object's label.</summary>
public sealed class DigitTextUIElementAnimation(
    float delay = 0f,
    int from = 0,
    string format = "+{0}<sprite=0>",
    Ease ease = Ease.Linear,
    float duration = 0.5f) : UIElementAnimation
{
    private readonly float _delay = delay;
    private readonly string _format = format;
    private readonly Ease _ease = ease;
    private readonly float _duration = duration;
    private int _from = from;
    private int _to;
    private float _currentDelay = delay;

    private Label Text => field ??= SceneObject.Get<Label>();

    public override void Run()
    {
        Stop();
        // Shows the first number at once, so that the label does not keep an old one during the
        // delay.
        Show(_from);
        float start = _from;
        // The cast drops the fraction: counting from 0 to 10, a value of 9.9 still shows 9.
        Tween.To(() => start, value => Show((int)value), _to, _duration)
            .WithEase(_ease)
            .After(_currentDelay)
            .WithId(this);
    }

    public void Run(int first, int last)
    {
        (_from, _to) = (first, last);
        // The range stays stored, so a later plain Run repeats the same count.
        Run();
    }

    public override void Stop() => Tween.KillById(this);

    /// <summary>Brings back the configured delay.</summary>
    public void Reset() => _currentDelay = _delay;

    /// <summary>Holds for every later run, until <see cref="Reset"/>.</summary>
    public void SetDelay(float seconds) => _currentDelay = seconds;

    public void SetFrom(int number) => _from = number;

    public void SetTo(int number) => _to = number;

    private void Show(int number) => Text.Text = string.Format(CultureInfo.InvariantCulture, _format, number);
}
