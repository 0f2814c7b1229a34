namespace Tarvo.Services;

/// <summary>The game's one door to the analytics service.</summary>
public static class Analytic
{
    static Analytic() => ProcessState.OnReset(() => Service = null);

    /// <summary>Set at boot. Without one, events go nowhere.</summary>
    public static IAnalyticsService? Service { get; set; }

    public static void Send(string eventName) => Service?.Send(eventName, []);

    public static void Send(string eventName, IReadOnlyDictionary<string, object> args) => Service?.Send(eventName, [.. args]);

    public static void Send(string eventName, params (string Key, object Value)[] args) =>
        Service?.Send(eventName, [.. args.Select(pair => KeyValuePair.Create(pair.Key, pair.Value))]);

    /// <summary>Marks the moments at which batched events would be flushed. Nothing is batched at present.</summary>
    public static void SendBufferForce()
    {
    }
}
