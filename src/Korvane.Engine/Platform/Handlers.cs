namespace Korvane.Engine;

/// <summary>Calls the handlers of an event one by one, so that an error in one is logged and ends only that one.</summary>
public static class Handlers
{
    public static void Run(Action? handlers, object? context) => Run(handlers, 0, context, static (handler, _) => handler());

    public static void Run<T>(Action<T>? handlers, T value, object? context) =>
        Run(handlers, value, context, static (handler, value) => handler(value));

    private static void Run<THandler, T>(THandler? handlers, T value, object? context, Action<THandler, T> call)
        where THandler : Delegate
    {
        foreach (var handler in Delegate.EnumerateInvocationList(handlers))
        {
            try
            {
                call(handler, value);
            }
            catch (Exception error)
            {
                Log.Exception(error, context);
            }
        }
    }
}
