using Tarvo.Desktop;

namespace Tarvo.Bench;

/// <summary>Says when the menu is up: after the frame in which its node became active has been shown.</summary>
internal sealed class LaunchRun : WindowRun
{
    protected override void Boot(HostContext host) => BootGame(host, 0);

    protected override void AfterFrame(TimeSpan work)
    {
        if (IsInMenu)
        {
            Report("menu", Environment.ProcessId);
            App.Quit();
        }
    }
}
