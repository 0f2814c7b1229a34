namespace Korvane.Extensions;

/// <summary>A restartable handle on a routine that takes one argument.</summary>
public sealed class AsyncFunc<T>(Component owner, Func<T, IEnumerator<Wait>> routine) : AsyncFuncBase(owner)
{
    public override event Action? Finished;

    public Func<T, IEnumerator<Wait>> Routine { get; set; } = routine;

    /// <summary>Stops the run in progress and runs a fresh routine up to its first wait.</summary>
    public void Start(T argument) => Begin(() => Routine(argument), () => Finished?.Invoke());
}
