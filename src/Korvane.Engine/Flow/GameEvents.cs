namespace Korvane.Engine;

/// <summary>
/// Named events that reach every running flow graph, and then every listener, before the raise returns. A raise from inside a
/// handler first finishes the deliveries under way, so all receivers hear all events in the order in which they were raised.
/// </summary>
public static class GameEvents
{
    private static readonly List<Action<string>> Graphs = [];
    private static readonly List<Action<string>> Listeners = [];
    private static readonly Queue<(Action<string> Receiver, string Name)> Deliveries = new();

    static GameEvents() => ProcessState.OnReset(() =>
    {
        Graphs.Clear();
        Listeners.Clear();
        Deliveries.Clear();
    });

    public static void Raise(string name)
    {
        Enqueue(Graphs, name);
        Enqueue(Listeners, name);
        while (Deliveries.TryDequeue(out var delivery))
        {
            if (Graphs.Contains(delivery.Receiver) || Listeners.Contains(delivery.Receiver))
            {
                Handlers.Run(delivery.Receiver, delivery.Name, delivery.Receiver.Target);
            }
        }
    }

    public static void AddListener(Action<string> listener) => Listeners.Add(listener);

    public static void RemoveListener(Action<string> listener) => Listeners.Remove(listener);

    internal static void AddGraph(Action<string> graph) => Graphs.Add(graph);

    internal static void RemoveGraph(Action<string> graph) => Graphs.Remove(graph);

    private static void Enqueue(List<Action<string>> receivers, string name)
    {
        foreach (var receiver in receivers)
        {
            Deliveries.Enqueue((receiver, name));
        }
    }
}
