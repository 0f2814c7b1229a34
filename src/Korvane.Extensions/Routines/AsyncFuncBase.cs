namespace Korvane.Extensions;

/// <summary>A restartable handle on a stepped routine: it never has more than one live run.</summary>
public abstract class AsyncFuncBase(Component owner)
{
    /// <summary>Raised when a run ends by itself, by which time the handle is idle and may be started again.</summary>
    public abstract event Action? Finished;

    public Component Owner { get; set; } = owner;

    /// <summary>The run in progress. It stays set when the engine ends the run, as it does on deactivating the owner.</summary>
    public Routine? RunHandle { get; set; }

    public bool IsProcessing => RunHandle is not null;

    public void Stop()
    {
        RunHandle?.Stop();
        RunHandle = null;
    }

    private protected void Begin(Func<IEnumerator<Wait>> makeRoutine, Action raiseFinished)
    {
        Stop();

        // The handle is stored before the first step, which may already stop, restart or finish the run.
        RunHandle = new Routine(Owner, Process(makeRoutine, raiseFinished));
        RunHandle.Start();
    }

    private IEnumerator<Wait> Process(Func<IEnumerator<Wait>> makeRoutine, Action raiseFinished)
    {
        yield return Wait.For(makeRoutine());
        RunHandle = null;
        raiseFinished();
    }
}
