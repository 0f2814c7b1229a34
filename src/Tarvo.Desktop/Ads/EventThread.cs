using System.Collections.Concurrent;

namespace Tarvo.Desktop;

/// <summary>A thread of its own that raises events in the order given. A frame in lockstep waits until it has.</summary>
internal sealed class EventThread : IDisposable
{
    private readonly BlockingCollection<(Action Raise, TaskCompletionSource Done)> _queue = [];

    public EventThread(string name) => new Thread(Run) { Name = name, IsBackground = true }.Start();

    public void Enqueue(Action raise)
    {
        var done = new TaskCompletionSource();
        _queue.Add((raise, done));
        Workers.Follow(done.Task);
    }

    public void Dispose() => _queue.CompleteAdding();

    private void Run()
    {
        foreach (var (raise, done) in _queue.GetConsumingEnumerable())
        {
            try
            {
                raise();
            }
            catch (Exception error)
            {
                Log.Exception(error);
            }

            done.SetResult();
        }
    }
}
