namespace Korvane.Extensions;

/// <summary>A restartable handle on a routine without arguments.</summary>
public sealed class AsyncFunc(Component owner, Func<IEnumerator<Wait>> routine) : AsyncFuncBase(owner)
{
    public override event Action? Finished;

    public Func<IEnumerator<Wait>> Routine { get; set; } = routine;

    /// <summary>Stops the run in progress and runs a fresh routine up to its first wait.</summary>
    public void Start() => Begin(Routine, () => Finished?.Invoke());
}
