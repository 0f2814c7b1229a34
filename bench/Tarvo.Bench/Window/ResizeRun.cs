using System.Diagnostics;
using Tarvo.Desktop;
using Tarvo.Match;

namespace Tarvo.Bench;

/// <summary>
/// Waits in the menu, whose board has a still layer, says when it is up and how much memory it holds, and then when a match has
/// begun once the parent asks for one; it quits once the window has lost the focus. The parent drags the window's size in the
/// menu and in the match, and reads the memory of each drag.
/// </summary>
internal sealed class ResizeRun : WindowRun
{
    /// <summary>What the parent writes to this process's standard input when it has done with the menu.</summary>
    public const string AskForMatch = "match";

    /// <summary>Long enough for the menu's first pictures to have been drawn, and for its entrance to have ended.</summary>
    private static readonly TimeSpan InMenuFirst = TimeSpan.FromSeconds(3);

    /// <summary>Long enough for the match's countdown to have ended.</summary>
    private static readonly TimeSpan InMatchFirst = TimeSpan.FromSeconds(5);

    private volatile bool _isMatchAsked;
    private bool _hasReportedMenu;
    private bool _hasAskedForMatch;
    private long _matchSeenAt;
    private bool _hasReportedMatch;

    protected override void Boot(HostContext host)
    {
        BootGame(host, 0);
        _ = Task.Run(() =>
        {
            while (Console.In.ReadLine() is { } line)
            {
                _isMatchAsked |= line == AskForMatch;
            }
        });
    }

    protected override void BetweenFrames()
    {
        if (!_hasReportedMenu && IsInMenu && TimeInMenu > InMenuFirst)
        {
            Report("before", ResidentMegabytes());

            // The parent answers by dragging the window's size, and then by asking for a match.
            Report("menu", Environment.ProcessId);
            _hasReportedMenu = true;
        }
        else if (_isMatchAsked && !_hasAskedForMatch && IsInMenu)
        {
            // What the menu's play button does.
            GameEvents.Raise(UiEvents.FindOpponent);
            _hasAskedForMatch = true;
        }
        else if (_hasAskedForMatch && !_hasReportedMatch && Node == "Match")
        {
            _matchSeenAt = _matchSeenAt == 0 ? Stopwatch.GetTimestamp() : _matchSeenAt;
            if (Stopwatch.GetElapsedTime(_matchSeenAt) > InMatchFirst)
            {
                // The parent answers by dragging the window's size again, and then by taking the focus away.
                Report("match", Environment.ProcessId);
                _hasReportedMatch = true;
            }
        }
        else if (_hasReportedMatch && !Engine.HasFocus)
        {
            Report("playing", Node == "Match" ? 1 : 0);
            App.Quit();
        }
    }
}
