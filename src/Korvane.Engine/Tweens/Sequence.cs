namespace Korvane.Engine;

/// <summary>Tweens and calls on one timeline. It takes its members over: they play, loop and die only with it.</summary>
public sealed class Sequence() : Tween(0f, Ease.Linear)
{
    private readonly List<(double Start, Tween Tween)> _members = [];
    private double _lastStart;
    private double _shownTime;

    internal override bool IsOrphaned => base.IsOrphaned || _members.Exists(static member => member.Tween.IsOrphaned);

    /// <summary>Adds a tween after everything so far.</summary>
    public Sequence Then(Tween tween) => Place(_lastStart = Duration, tween);

    /// <summary>Adds a tween that starts together with what was last added at the end.</summary>
    public Sequence With(Tween tween) => Place(_lastStart, tween);

    public Sequence At(float time, Tween tween) => Place(time, tween);

    public Sequence ThenCall(Action call) => Then(new Sequence().OnComplete(call));

    public Sequence ThenWait(float seconds)
    {
        _lastStart = Duration;
        Duration += Math.Max(seconds, 0f);
        return this;
    }

    private protected override void Show(double share)
    {
        var time = Math.Clamp(share, 0, 1) * Duration;
        var isForwards = time >= _shownTime;
        var interruptions = Interruptions;
        _shownTime = time;
        for (var i = 0; i < _members.Count && Interruptions == interruptions; i++)
        {
            var (start, tween) = _members[isForwards ? i : _members.Count - 1 - i];
            tween.Seek(time - start);
        }
    }

    /// <summary>Last to first, so that a value which several members change ends up at the earliest one's start.</summary>
    private protected override void ShowStart()
    {
        _shownTime = 0;
        for (var i = _members.Count - 1; i >= 0; i--)
        {
            _members[i].Tween.Rewind();
        }
    }

    private Sequence Place(double start, Tween tween)
    {
        tween.JoinSequence(this);
        _members.Insert(_members.FindLastIndex(member => member.Start <= start + Tween.Slack) + 1, (start, tween));
        Duration = Math.Max(Duration, start + tween.TotalTime);
        return this;
    }
}
