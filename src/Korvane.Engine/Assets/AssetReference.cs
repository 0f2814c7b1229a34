namespace Korvane.Engine;

/// <summary>An asset that is loaded on a worker when it is asked for, and handed over on the main thread.</summary>
/// <param name="read">Runs on the worker, so it must not touch a scene.</param>
public sealed class AssetReference<T>(Func<T> read)
    where T : class
{
    /// <summary>Whether the load has been started.</summary>
    public bool IsValid { get; private set; }

    public bool IsDone { get; private set; }

    /// <summary>The asset once it is loaded. It stays null after a load that failed, whose error is logged.</summary>
    public T? Asset { get; private set; }

    /// <summary>Starts the load, unless it has been started before.</summary>
    public void Load()
    {
        if (!IsValid)
        {
            IsValid = true;
            MainThread.Forget(Receive(Workers.Run(read)));
        }
    }

    private async Task Receive(Task<T> load)
    {
        try
        {
            Asset = await load;
        }
        catch (Exception error)
        {
            Log.Exception(error);
        }

        IsDone = true;
    }
}
