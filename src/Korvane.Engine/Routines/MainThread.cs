using System.Collections.Concurrent;

namespace Korvane.Engine;

/// <summary>The way back to the thread that runs the frames. Awaits begun there resume through it.</summary>
public sealed class MainThread : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> _posted = new();

    internal MainThread()
    {
    }

    /// <summary>The running engine's main thread. Code that will post from another thread takes it beforehand.</summary>
    public static new MainThread Current => GameEngine.Current.MainThread;

    /// <summary>Tests a condition now and then at the start of every frame, and completes when it holds.</summary>
    public static async Task Until(Func<bool> condition)
    {
        while (!condition())
        {
            await Task.Yield();
        }
    }

    /// <summary>Lets a task run on unobserved, except that its failure is logged.</summary>
    public static async void Forget(Task task)
    {
        try
        {
            await task;
        }
        catch (Exception error)
        {
            Log.Exception(error);
        }
    }

    /// <summary>Queues work, from any thread, for the start of the next frame.</summary>
    public void Post(Action work) => Post(static state => ((Action)state!)(), work);

    public override void Post(SendOrPostCallback d, object? state) => _posted.Enqueue((d, state));

    public override SynchronizationContext CreateCopy() => this;

    internal void RunPosted()
    {
        for (var left = _posted.Count; left > 0 && _posted.TryDequeue(out var work); left--)
        {
            try
            {
                work.Callback(work.State);
            }
            catch (Exception error)
            {
                Log.Exception(error);
            }
        }
    }
}
