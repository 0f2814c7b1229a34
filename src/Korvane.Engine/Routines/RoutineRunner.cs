namespace Korvane.Engine;

/// <summary>Resumes the waiting routines once a frame, in the order in which they were started.</summary>
internal sealed class RoutineRunner(Clocks clocks)
{
    private readonly List<Routine> _routines = [];
    private readonly List<Routine> _dueAtEndOfFrame = [];

    public int Count => _routines.Count(routine => routine.IsRunning);

    public void Start(Routine routine)
    {
        _routines.Add(routine);
        routine.Resume(clocks);
    }

    public void Tick()
    {
        for (int i = 0, count = _routines.Count; i < count; i++)
        {
            _routines[i].ResumeIfDue(clocks);
        }
    }

    public void EndFrame()
    {
        // Collected first, so that a wait for the end of the frame that begins in here lasts until the next one.
        foreach (var routine in _routines)
        {
            if (routine.WaitsForEndOfFrame)
            {
                _dueAtEndOfFrame.Add(routine);
            }
        }

        foreach (var routine in _dueAtEndOfFrame)
        {
            routine.Resume(clocks);
        }

        _dueAtEndOfFrame.Clear();
        _routines.RemoveAll(static routine => !routine.IsRunning);
    }
}
