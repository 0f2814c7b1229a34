namespace Korvane.Engine;

/// <summary>
/// A change spread over game time. It plays from the tick after it is made, reads its start value when its delay is over, and
/// ends silently once its target or its id is destroyed.
/// </summary>
public abstract partial class Tween
{
    /// <summary>
    /// Forgives the rounding in a sum of single-precision frame times and lengths, which is far more than the clocks forgive:
    /// a float sixtieth of a second is 8.7e-10 s too long.
    /// </summary>
    internal const double Slack = 1e-6;

    private readonly TweenRunner _runner = GameEngine.Current.Tweens;
    private Sequence? _sequence;
    private double _elapsed;
    private long _pass;
    private bool _isPaused;
    private bool _isUnderway;
    private bool _isFinished;
    private int _interruptions;

    private protected Tween(float duration, Ease ease)
    {
        Duration = Math.Max(duration, 0f);
        Ease = ease;
        _runner.Add(this);
    }

    /// <summary>Playing or paused: not completed, killed or handed to a sequence.</summary>
    public bool IsAlive => Slot > 0;

    /// <summary>The position in the runner's list, counted from 1; 0 when it is not listed.</summary>
    internal int Slot { get; set; }

    internal object? Id { get; set; }

    internal object? Target { get; set; }

    internal Ease Ease { get; set; }

    internal double Delay { get; set; }

    internal double Passes { get; set; } = 1;

    internal LoopKind LoopKind { get; set; }

    internal Action? Stepped { get; set; }

    internal Action? Completed { get; set; }

    /// <summary>The delay and all the passes together.</summary>
    internal double TotalTime => Delay + (Duration > 0 ? Duration * Passes : 0);

    internal virtual bool IsOrphaned => Target is IDestroyable { IsDestroyed: true } || Id is IDestroyable { IsDestroyed: true };

    /// <summary>The length of one pass.</summary>
    private protected double Duration { get; set; }

    /// <summary>Changes whenever the playing is ended, paused or restarted, which any callback may do.</summary>
    private protected int Interruptions => _sequence?.Interruptions ?? _interruptions;

    private bool IsOnWayBack => LoopKind == LoopKind.Yoyo && _pass % 2 == 1;

    /// <summary>
    /// Ends the tween where it stands, or at its end with all its callbacks run. An endless one has no end to go to.
    /// </summary>
    public void Kill(bool complete = false)
    {
        if (!IsAlive)
        {
            return;
        }

        End();
        if (complete && double.IsFinite(TotalTime) && !IsOrphaned)
        {
            SeekGuarded(TotalTime);
        }
    }

    /// <summary>Holds the tween where it stands until it is restarted.</summary>
    public void Pause()
    {
        _isPaused = true;
        _interruptions++;
    }

    /// <summary>Puts the start values back and plays again, delay included, even after the tween has ended.</summary>
    public void Restart()
    {
        if (_sequence is not null || IsOrphaned)
        {
            return;
        }

        _isPaused = false;
        _elapsed = 0;
        _interruptions++;
        _runner.Add(this);
        Rewind();
    }

    internal void JoinSequence(Sequence sequence)
    {
        if (_sequence is not null || !double.IsFinite(TotalTime))
        {
            throw new InvalidOperationException("A tween that is endless or in a sequence already cannot join a sequence.");
        }

        End();
        _sequence = sequence;
    }

    internal void Advance(float seconds)
    {
        if (IsOrphaned)
        {
            End();
        }
        else if (!_isPaused)
        {
            SeekGuarded(_elapsed += seconds);
        }
    }

    /// <summary>Goes to a time since the tween's start, through every pass on the way.</summary>
    internal void Seek(double time)
    {
        var played = time - Delay + Slack;
        if (played < 0)
        {
            Rewind();
            return;
        }

        var isOver = time + Slack >= TotalTime;
        if (isOver && _isFinished)
        {
            return;
        }

        _isUnderway = true;
        _isFinished = false;
        var interruptions = Interruptions;
        var pass = Duration > 0 ? (long)Math.Min(played / Duration, Passes - 1) : 0;
        FinishPassesBefore(pass, interruptions);
        if (Interruptions == interruptions)
        {
            _pass = pass;
            ShowPass(isOver ? 1 : ((time - Delay) / Duration) - pass);
        }

        if (Interruptions == interruptions)
        {
            Stepped?.Invoke();
        }

        if (isOver && Interruptions == interruptions)
        {
            _isFinished = true;
            End();
            Completed?.Invoke();
        }
    }

    internal void Rewind()
    {
        if (_isUnderway)
        {
            _isUnderway = _isFinished = false;
            _pass = 0;
            ShowStart();
        }
    }

    /// <summary>Shows the state after a share of the change, which an ease may take beyond 0 and 1.</summary>
    private protected abstract void Show(double share);

    private protected virtual void ShowStart() => Show(0);

    private void ShowPass(double progress) => Show(Ease.At(IsOnWayBack ? 1 - progress : progress));

    private void FinishPassesBefore(long pass, int interruptions)
    {
        while (_pass < pass)
        {
            ShowPass(1);
            if (Interruptions != interruptions)
            {
                return;
            }

            _pass++;
            if (!IsOnWayBack)
            {
                ShowStart();
            }
        }
    }

    private void SeekGuarded(double time)
    {
        try
        {
            Seek(time);
        }
        catch (Exception error)
        {
            End();
            Log.Exception(error, Target ?? Id);
        }
    }

    private void End()
    {
        _interruptions++;
        _runner.Remove(this);
    }
}
