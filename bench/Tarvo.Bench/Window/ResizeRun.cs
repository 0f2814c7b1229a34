using Tarvo.Desktop;

namespace Tarvo.Bench;

/// <summary>
/// Waits in the menu, whose board has a still layer, says when it is up and how much memory it holds, and quits once the window
/// has lost the focus. The parent resizes the window in between, and reads the memory that is left.
/// </summary>
internal sealed class ResizeRun : WindowRun
{
    /// <summary>Long enough for the menu's first pictures to have been drawn, and for its entrance to have ended.</summary>
    private static readonly TimeSpan InMenuFirst = TimeSpan.FromSeconds(3);

    private bool _hasReported;

    protected override void Boot(HostContext host) => BootGame(host, 0);

    protected override void BetweenFrames()
    {
        if (!IsInMenu)
        {
            return;
        }

        if (!_hasReported && TimeInMenu > InMenuFirst)
        {
            Report("before", ResidentMegabytes());

            // The parent answers by resizing the window, and then by taking the focus away.
            Report("menu", Environment.ProcessId);
            _hasReported = true;
        }
        else if (_hasReported && !Engine.HasFocus)
        {
            App.Quit();
        }
    }
}
