namespace Korvane.Engine;

/// <summary>One run of a stepped routine, together with the routines nested in it.</summary>
public sealed class Routine
{
    private readonly Component _owner;
    private readonly Stack<IEnumerator<Wait>> _steps = new(2);
    private Wait _wait;
    private double _waitBegan;
    private long _waitFrame;

    /// <summary>A run that has not begun, for a caller that needs the handle before the first step.</summary>
    public Routine(Component owner, IEnumerator<Wait> steps)
    {
        _owner = owner;
        _steps.Push(steps);
    }

    public bool IsRunning { get; private set; }

    internal bool WaitsForEndOfFrame => _wait.IsEndOfFrame;

    /// <summary>Runs the routine up to its first wait.</summary>
    public void Start()
    {
        if (!IsRunning && _owner.TryAdopt(this))
        {
            IsRunning = true;
            GameEngine.Current.Routines.Start(this);
        }
    }

    /// <summary>Ends the run where it stands. A routine may stop itself; it then runs up to its next wait.</summary>
    public void Stop()
    {
        IsRunning = false;
        _owner.Forget(this);
    }

    internal void ResumeIfDue(Clocks clocks)
    {
        if (clocks.Frame > _waitFrame && !WaitsForEndOfFrame)
        {
            Resume(clocks);
        }
    }

    internal void Resume(Clocks clocks)
    {
        try
        {
            if (IsRunning && _wait.IsOver(clocks, _waitBegan))
            {
                RunToNextWait(clocks);
            }
        }
        catch (Exception error)
        {
            Stop();
            Log.Exception(error, _owner);
        }
    }

    private void RunToNextWait(Clocks clocks)
    {
        while (IsRunning && _steps.TryPeek(out var steps))
        {
            if (!steps.MoveNext())
            {
                _steps.Pop();
            }
            else if (steps.Current.Nested is { } nested)
            {
                _steps.Push(nested);
            }
            else
            {
                _wait = steps.Current;
                _waitBegan = _wait.ReadClock(clocks);
                _waitFrame = clocks.Frame;
                return;
            }
        }

        Stop();
    }
}
