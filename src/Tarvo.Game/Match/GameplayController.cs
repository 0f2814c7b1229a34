using Korvane.Currency;
using Tarvo.Battle;
using Tarvo.Progression;
using Tarvo.Services;

namespace Tarvo.Match;

/// <summary>Starts and stops matches on the screen flow's events, and settles each in lives and levels.</summary>
public sealed class GameplayController(
    Currency livesCurrency,
    Currency infiniteLivesCurrency,
    bool isTutorial = false,
    float startDelay = 0.5f,
    int playCost = 1) : Component, IMatchState
{
    public const string LIVES_STORE_ID = "LiveStoreNode";

    private const string TryNumKey = "absolute-try-num";

    private readonly bool _isTutorial = isTutorial;
    private readonly float _startDelay = startDelay;
    private readonly Currency _infiniteLivesCurrency = infiniteLivesCurrency;
    private readonly Currency _livesCurrency = livesCurrency;
    private readonly int _playCost = playCost;
    [Inject] private readonly LevelSystem _levelSystem = null!;
    [Inject] private readonly IBotDriver _bot = null!;
    [Inject] private readonly EventUIDispatcher _dispatcher = null!;
    [Inject] private readonly Advertisement _advertisement = null!;
    [Inject] private readonly LevelController _levelController = null!;
    private float _startLevelTimestamp;
    private bool _isGameStared;

    // The number that the last "level_start" reported. The saved count less one is the same, except once it has stopped
    // at its largest value.
    private int? _startedTryNum;

    public event Action? GameStarted;

    public event Action? GamePreStarted;

    /// <summary>The player asked to play, and has the lives for it.</summary>
    public event Action? FindOpponent;

    public event Action<StopType>? GameStopped;

    public enum StopType
    {
        Win = 0,
        Lose = 1,
        Break = 2,
    }

    /// <summary>Whether buildings grow and the player may act: in a running match, and always in the tutorial.</summary>
    public bool IsGameStarted => _isGameStared || _isTutorial;

    public bool IsTutorial => _isTutorial;

    /// <summary>The number of the next match, counted over all launches.</summary>
    public int AbsoluteTryNum
    {
        get => Prefs.GetInt(TryNumKey, 1);
        set => Prefs.SetInt(TryNumKey, value);
    }

    public void ReloadLevel() => _levelSystem.LoadLast();

    protected override void OnStart()
    {
        _dispatcher.AddHandler(UiEvents.Started, StartGame);
        _dispatcher.AddHandler(UiEvents.Win, StopWithWin);
        _dispatcher.AddHandler(UiEvents.Lose, StopWithLose);
        _dispatcher.AddHandler(UiEvents.Break, StopWithBreak);
        _dispatcher.AddHandler(UiEvents.ToMenu, ReloadLevel);
        _dispatcher.AddHandler(UiEvents.SkinChanged, ReloadLevel);
        _dispatcher.AddHandler(UiEvents.FindOpponent, TryFindOpponent);
        StartRoutine(ShowBannerWhenReady());
    }

    private IEnumerator<Wait> ShowBannerWhenReady()
    {
        yield return Wait.Until(() => _advertisement.IsInitialized);
        if (!_isTutorial)
        {
            _advertisement.ShowBanner("game_launched");
        }
    }

    private void TryFindOpponent()
    {
        // Free play is inverted: it is on while its currency stands at 0.
        if (_livesCurrency.IsEnough(_playCost) || _infiniteLivesCurrency.Amount == 0f)
        {
            FindOpponent?.Invoke();
        }
        else
        {
            _dispatcher.GoToNode(LIVES_STORE_ID);
        }
    }

    private void StartGame()
    {
        FighterGroupsSystem.Clear();
        StartRoutine(StartAfterDelay());
    }

    private IEnumerator<Wait> StartAfterDelay()
    {
        yield return Wait.Seconds(_startDelay);
        GamePreStarted?.Invoke();
        _startedTryNum = AbsoluteTryNum;
        Analytic.Send("level_start", DescribeMatch(_startedTryNum.Value));
        Analytic.SendBufferForce();
        _startLevelTimestamp = Time.Now;
        _isGameStared = true;
        GameStarted?.Invoke();

        // A count that wrapped round would report a negative number from then on, and every later try with it.
        if (AbsoluteTryNum < int.MaxValue)
        {
            AbsoluteTryNum++;
        }
    }

    private void StopWithWin() => ReportAndStop("win", StopType.Win);

    private void StopWithLose() => ReportAndStop("lose", StopType.Lose);

    private void StopWithBreak() => ReportAndStop("break", StopType.Break);

    private void ReportAndStop(string result, StopType type)
    {
        SendAnalytic(result);
        StopGame(type);
        Analytic.SendBufferForce();
    }

    private void StopGame(StopType type)
    {
        _isGameStared = false;
        GameStopped?.Invoke(type);
        switch (type)
        {
            case StopType.Win:
                _levelSystem.IncreaseLevelNum();
                break;
            case StopType.Lose:
                _livesCurrency.Spend(_playCost);
                break;
            case StopType.Break:
                _levelSystem.LoadLast();
                _livesCurrency.Spend(_playCost);
                break;
        }
    }

    private void SendAnalytic(string result)
    {
        var seconds = (int)MathF.Round(Time.Now - _startLevelTimestamp, MidpointRounding.ToEven);
        Analytic.Send(
            "level_finish",
            [("result", result), ("time", seconds), ("bot", _bot.PresetName), .. DescribeMatch(_startedTryNum ?? AbsoluteTryNum - 1)]);
        Analytic.SendBufferForce();
    }

    private (string, object)[] DescribeMatch(int tryNum) =>
    [
        ("level_count", tryNum),
        ("level_number", _levelSystem.LevelNumPretty),
        ("level_name", _levelController.CurrentLevel?.Name ?? ""),
        ("level_diff", "normal"),
        ("level_loop", _levelSystem.LoopNum),
        ("level_random", 0),
        ("level_type", "normal"),
    ];
}
