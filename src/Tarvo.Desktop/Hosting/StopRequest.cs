using System.Runtime.ExceptionServices;
using System.Runtime.InteropServices;

namespace Tarvo.Desktop;

/// <summary>How any thread ends the frame loop, so that the main thread can still save on the way out.</summary>
internal sealed class StopRequest
{
    private static readonly Lazy<StopRequest> ProcessWide = new(ListenToProcess);

    private PosixSignalRegistration[] _signals = [];
    private volatile bool _isMade;
    private volatile bool _isHeeded;
    private Exception? _error;

    /// <summary>The request that Ctrl-C, SIGTERM, a closing terminal and an unhandled error on any thread make.</summary>
    public static StopRequest OfProcess => ProcessWide.Value;

    public bool IsMade => _isMade;

    /// <summary>The first error that asked for the stop, if one did.</summary>
    public Exception? Error => Volatile.Read(ref _error);

    /// <summary>
    /// From now on the frame loop ends the program on a stop signal. Before, the signal ends it at once, as it ends any
    /// program: start-up may be waiting on the system for ever, and has nothing of the player's to save.
    /// </summary>
    public void Heed() => _isHeeded = true;

    public void Make(Exception? error = null)
    {
        Interlocked.CompareExchange(ref _error, error, null);
        _isMade = true;
    }

    private static StopRequest ListenToProcess()
    {
        var request = new StopRequest();
        request._signals = Array.ConvertAll(
            [PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP],
            signal => PosixSignalRegistration.Create(signal, request.OnSignal));
        ExceptionHandling.SetUnhandledExceptionHandler(error =>
        {
            request.Make(error);
            return true;
        });
        return request;
    }

    internal void OnSignal(PosixSignalContext signal)
    {
        signal.Cancel = _isHeeded;
        Make();
    }
}
