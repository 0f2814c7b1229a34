using Tarvo.Battle;
using Tarvo.Desktop;
using Tarvo.Match;

namespace Tarvo.Bench;

/// <summary>
/// The main scene's match on a level of four sides, the three opponents played by simulating bots. Whenever fewer fighters than
/// asked are in flight, one building in turn sends the difference, at most five waves' worth, to another; with none asked, only
/// the bots send.
/// </summary>
internal sealed class MatchRun(int fighters) : WindowRun.FrameTimer
{
    public const int Crowd = 500;
    private const int LargestSend = 25;
    private const int FramesPerSample = 30;
    private const int AskEvery = 60;

    private readonly List<double> _resident = [];
    private readonly List<int> _inFlightWhenMeasured = [];
    private Building[] _buildings = [];
    private int _framesInMenu;
    private bool _isFull;
    private int _inFlight;
    private int _serial;

    protected override bool IsReady => _isFull && Node == "Match";

    protected override void Boot(HostContext host)
    {
        BootGame(host, FourSidedLevel);
        Fighter.FighterCreated += _ => _inFlight++;
        Fighter.FighterDied += _ => _inFlight--;
    }

    protected override void BetweenFrames()
    {
        if (IsInMenu && ++_framesInMenu % AskEvery == 0)
        {
            // What the menu's play button does, once the menu has come to rest.
            GameEvents.Raise(UiEvents.FindOpponent);
        }
        else if (Node == "Match")
        {
            Send();
        }
    }

    protected override void OnMeasuredFrame()
    {
        _inFlightWhenMeasured.Add(_inFlight);
        if (_inFlightWhenMeasured.Count % FramesPerSample == 1)
        {
            _resident.Add(ResidentMegabytes());
        }
    }

    protected override void Finish()
    {
        Report("fighters", _inFlightWhenMeasured.Average());
        Report("fewest", _inFlightWhenMeasured.Min());
        Report("most", _inFlightWhenMeasured.Max());
        Report("resident", _resident.Max());
        Report("bots", Engine.Scenes.FindAll<Korvane.Bot.V3.BotV3>().Length);
        Report("sides", _buildings.Select(building => building.Owner).Distinct().Count(owner => owner != PlayerType.Neutral));
        Report("playing", Node == "Match" ? 1 : 0);
    }

    private void Send()
    {
        if (_buildings is [])
        {
            _buildings = Engine.Scenes.Find<LevelController>()!.CurrentLevel!.Buildings;
        }

        _isFull |= _inFlight >= fighters * 0.95;
        var missing = Math.Min(fighters - _inFlight, LargestSend);
        var count = _buildings.Length;
        var (source, target) = (_buildings[_serial % count], _buildings[(_serial + 1 + (_serial / count % (count - 1))) % count]);
        _serial++;
        if (missing <= 0 || source.Owner == PlayerType.Neutral || !source.HasPath(target))
        {
            return;
        }

        source.SceneObject.Get<Population>().Add(missing);
        source.SceneObject.Get<Spawner>().SpawnAndSend(missing, target, source.GetPath(target));
    }
}
