/*
 * Goes through the level changes one at a time. BetweenFrames starts a change once the game has
 * rested in the menu, AfterFrame adds each frame's work to it until _hasChanged is set, and
 * Complete stores the time and starts the next rest. When enough changes are stored, Finish
 * reports and quits.
 */
using System.Diagnostics;
using Tarvo.Desktop;
using Tarvo.Match;

namespace Tarvo.Bench;

/// <summary>
/// Changes level in the menu, timing the work from the call until the new level has been built, and reads resident memory
/// before the first change and some frames after the last.
/// </summary>
internal sealed class LevelChangeRun(int changes, int framesBetween) : WindowRun
{
    private readonly List<TimeSpan> _changes = [];
    /// <summary>
    /// The work of the change under way, null while there is none.
    /// </summary>
    private TimeSpan? _pending;
    private bool _hasChanged;
    private int _restFrames;
    private double _residentBefore;

    protected override void Boot(HostContext host) => BootGame(host, 0);

    protected override void BetweenFrames()
    {
        // The rest is also kept after the last change, so Finish reads the memory only when those
        // frames have passed.
        if (!IsInMenu || _pending is not null || _restFrames < framesBetween)
        {
            return;
        }

        if (_changes.Count == changes)
        {
            Finish();
            return;
        }

        if (_changes.Count == 0 && _restFrames == framesBetween)
        {
            Engine.Scenes.Find<LevelController>()!.LevelChanged += _ => _hasChanged = true;
            _residentBefore = ResidentMegabytes();
        }

        // Cleared before the call, as the level may change inside LoadNext; the call's own time is
        // then the whole change.
        _hasChanged = false;
        var began = Stopwatch.GetTimestamp();
        Engine.Scenes.Find<Progression.LevelSystem>()!.LoadNext();
        _pending = Stopwatch.GetElapsedTime(began);
        if (_hasChanged)
        {
            Complete();
        }
    }

    protected override void AfterFrame(TimeSpan work)
    {
        _restFrames++;
        if (_pending is null)
        {
            return;
        }

        // Added before the check, so that the frame that finishes the level counts: a call of 4 ms
        // and frames of 10 and 6 make 20 ms.
        _pending += work;
        if (_hasChanged)
        {
            Complete();
        }
    }

    private void Complete()
    {
        _changes.Add(_pending!.Value);
        (_pending, _restFrames) = (null, 0);
    }

    private void Finish()
    {
        var sorted = SortedMilliseconds(_changes);
        Report("changes", sorted.Length);
        // An even count gives the upper of the two middle values: of ten changes, the sixth.
        Report("median", sorted[sorted.Length / 2]);
        Report("longest", sorted[^1]);
        Report("before", _residentBefore);
        Report("after", ResidentMegabytes());
        App.Quit();
    }
}
