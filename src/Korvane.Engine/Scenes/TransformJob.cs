using System.Runtime.ExceptionServices;

namespace Korvane.Engine;

/// <summary>Runs a job over a list of transforms and waits for it, sharing it out among threads when that pays.</summary>
public static class TransformJob
{
    /// <summary>Below this, waking a thread takes longer than the work that it would take over.</summary>
    private const int FewestToShare = 4096;

    private const int ChunkSize = 256;

    private static readonly int HelperCount = Math.Min(Environment.ProcessorCount - 1, 3);
    private static readonly SemaphoreSlim WorkOffered = new(0);
    private static readonly SemaphoreSlim WorkDone = new(0);

    private static bool _hasHelpers;
    private static Action<int>? _runChunk;
    private static int _unclaimedChunks;
    private static int _unfinishedChunks;
    private static Exception? _error;

    /// <summary>Whether transforms may be moving on other threads just now.</summary>
    internal static bool IsSharedOut => _runChunk is not null;

    /// <summary>
    /// No transform may be listed twice or lie below another in the list. An error in a step is thrown from here.
    /// </summary>
    public static void Run<TJob>(TJob job, IReadOnlyList<Transform> transforms)
        where TJob : struct, ITransformJob
    {
        if (transforms.Count < FewestToShare)
        {
            Execute(job, transforms, 0, transforms.Count);
            return;
        }

        Batch<TJob>.Current = (job, transforms);
        ShareOut(Batch<TJob>.RunChunk, (transforms.Count + ChunkSize - 1) / ChunkSize);
        Batch<TJob>.Current = default;
        if (Interlocked.Exchange(ref _error, null) is { } error)
        {
            ExceptionDispatchInfo.Throw(error);
        }
    }

    private static void Execute<TJob>(TJob job, IReadOnlyList<Transform> transforms, int first, int end)
        where TJob : struct, ITransformJob
    {
        for (var i = first; i < end; i++)
        {
            job.Execute(i, transforms[i]);
        }
    }

    /// <summary>
    /// This thread works too, and waits only for chunks that were begun: a helper that wakes late holds nothing up.
    /// </summary>
    private static void ShareOut(Action<int> runChunk, int chunks)
    {
        _runChunk = runChunk;
        _unfinishedChunks = chunks;
        Interlocked.Exchange(ref _unclaimedChunks, chunks);
        WakeHelpers();
        RunChunks();
        WorkDone.Wait();
        _runChunk = null;
    }

    private static void WakeHelpers()
    {
        for (var i = 0; i < HelperCount; i++)
        {
            if (!_hasHelpers)
            {
                new Thread(Help) { IsBackground = true, Name = "Transform job" }.UnsafeStart();
            }

            WorkOffered.Release();
        }

        _hasHelpers = true;
    }

    private static void Help()
    {
        while (WorkOffered.Wait(Timeout.Infinite))
        {
            RunChunks();
        }
    }

    private static void RunChunks()
    {
        while (Interlocked.Decrement(ref _unclaimedChunks) is >= 0 and var chunk)
        {
            try
            {
                _runChunk!(chunk);
            }
            catch (Exception error)
            {
                Interlocked.CompareExchange(ref _error, error, null);
            }

            CollisionLayer.MeasureJobMoves();
            if (Interlocked.Decrement(ref _unfinishedChunks) == 0)
            {
                WorkDone.Release();
            }
        }
    }

    /// <summary>Where the helpers find a job of one type, without its being boxed.</summary>
    private static class Batch<TJob>
        where TJob : struct, ITransformJob
    {
        public static readonly Action<int> RunChunk = static chunk =>
        {
            var (job, transforms) = Current;
            Execute(job, transforms, chunk * ChunkSize, Math.Min((chunk + 1) * ChunkSize, transforms.Count));
        };

        public static (TJob Job, IReadOnlyList<Transform> Transforms) Current { get; set; }
    }
}
