namespace Korvane.Engine;

/// <summary>Runs computations off the main thread, and hands back their results as a frame starts, in the order begun.</summary>
public sealed class Workers
{
    private readonly List<(Task Work, Action Deliver)> _running = [];

    internal Workers()
    {
    }

    /// <summary>Has each frame wait for the work begun before it, so that timing cannot change what a seed plays.</summary>
    public bool IsLockstep { get; set; }

    /// <summary>The returned task completes on the main thread, never in the frame that began it.</summary>
    public static Task<T> Run<T>(Func<T> work)
    {
        var result = new TaskCompletionSource<T>();
        var task = Task.Run(work);
        GameEngine.Current.Workers._running.Add((task, () => result.SetFromTask(task)));
        return result.Task;
    }

    /// <summary>Counts work that is under way on some other thread among what a frame in lockstep waits for.</summary>
    public static void Follow(Task work) => GameEngine.Current.Workers._running.Add((work, static () => { }));

    internal void DeliverFinished()
    {
        for (int i = 0, left = _running.Count; left > 0; left--)
        {
            var (work, deliver) = _running[i];
            if (IsLockstep)
            {
                // Unlike a plain wait, this neither throws nor runs work that has not begun on this thread.
                Task.WaitAny(work);
            }

            if (work.IsCompleted)
            {
                _running.RemoveAt(i);
                deliver();
            }
            else
            {
                i++;
            }
        }
    }
}
