using System.Diagnostics;
using Tarvo.Desktop;

namespace Tarvo.Bench;

/// <summary>
/// Plays the menu for a while, waits until the window has lost the focus, which the parent takes away, and then counts
/// processor time. Right after the launch the runtime's background compiler would still be optimising the launch's code.
/// </summary>
internal sealed class RestRun : WindowRun
{
    private static readonly TimeSpan Span = TimeSpan.FromSeconds(10);
    private static readonly TimeSpan InMenuFirst = TimeSpan.FromSeconds(5);

    private long _restingSince;
    private TimeSpan _processorAtRest;

    protected override void Boot(HostContext host) => BootGame(host, 0);

    protected override void BetweenFrames()
    {
        if (!IsInMenu)
        {
            return;
        }

        if (Engine.HasFocus && TimeInMenu > InMenuFirst && _restingSince == 0)
        {
            // The parent answers by taking the focus away.
            Report("menu", Environment.ProcessId);
            _restingSince = -1;
        }
        else if (!Engine.HasFocus && _restingSince <= 0)
        {
            _restingSince = Stopwatch.GetTimestamp();
            _processorAtRest = Process.GetCurrentProcess().TotalProcessorTime;
        }
        else if (_restingSince > 0 && Stopwatch.GetElapsedTime(_restingSince) is var span && span >= Span)
        {
            var used = Process.GetCurrentProcess().TotalProcessorTime - _processorAtRest;
            Report("seconds", span.TotalSeconds);
            Report("processor", 100 * used / span);
            Report("focused", Engine.HasFocus ? 1 : 0);
            App.Quit();
        }
    }
}
