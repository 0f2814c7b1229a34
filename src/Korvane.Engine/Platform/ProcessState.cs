using System.Collections.Concurrent;

namespace Korvane.Engine;

/// <summary>The one place where static state is reset when an engine is disposed, so that a process can boot many.</summary>
public static class ProcessState
{
    private static readonly ConcurrentQueue<Action> Resets = new();

    /// <summary>Registers a reset for the life of the process; a static constructor is the place to call it.</summary>
    public static void OnReset(Action reset) => Resets.Enqueue(reset);

    internal static void Reset()
    {
        foreach (var reset in Resets)
        {
            reset();
        }
    }
}
