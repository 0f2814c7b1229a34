namespace Korvane.Engine;

/// <summary>An asset that is loaded on a worker when it is asked for, and handed over on the main thread.</summary>
/// <param name="read">Runs on the worker, so it must not touch a scene.</param>
public sealed class AssetReference<T>(Func<T> read)
    where T : class
{
    private readonly List<Action<T>> _waiting = [];

    /// <summary>A reference to a JSON file of the content.</summary>
    public AssetReference(string path)
        : this(() => Content.Load<T>(path))
    {
    }

    public AssetState State { get; private set; }

    /// <summary>Whether a load has been started.</summary>
    public bool IsValid => State != AssetState.NotStarted;

    public bool IsDone => State == AssetState.Done;

    /// <summary>The asset once it is loaded. It stays null after a load that failed.</summary>
    public T? Asset { get; private set; }

    /// <summary>Why the last load failed. It has been logged.</summary>
    public Exception? Error { get; private set; }

    /// <summary>
    /// Starts loading unless the asset is loaded or on its way. The callback runs when the asset is there, at once if it
    /// already is, and never if the load fails.
    /// </summary>
    public void Load(Action<T>? loaded = null)
    {
        if (Asset is not null)
        {
            loaded?.Invoke(Asset);
            return;
        }

        if (loaded is not null)
        {
            _waiting.Add(loaded);
        }

        if (State != AssetState.Loading)
        {
            (State, Error) = (AssetState.Loading, null);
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
            Error = error;
            Log.Exception(error);
        }

        State = AssetState.Done;
        var waiting = _waiting.ToArray();
        _waiting.Clear();
        if (Asset is { } asset)
        {
            Array.ForEach(waiting, loaded => Handlers.Run(loaded, asset, loaded.Target));
        }
    }
}
