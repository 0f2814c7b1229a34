using BenchmarkDotNet.Attributes;
using Tarvo.Battle;
using Tarvo.Desktop;
using Tarvo.Match;
using Tarvo.Scenes;
using Tarvo.Screens;
using Tarvo.Services;

namespace Tarvo.Bench;

/// <summary>
/// A frame of the main scene in which 100 fighters die, with and without the forces bar. Their replacements are born in the same
/// frame and redraw the bar too, so the difference is about twice what the deaths cost.
/// </summary>
public class ForcesBarBenchmarks
{
    private const int Deaths = 100;

    private readonly List<Fighter> _fighters = [];
    private HeadlessHost _host = null!;
    private LocalMediationService _mediation = null!;
    private Container _container = null!;
    private LevelInfo _level = null!;
    private int _updates;

    [Params(false, true)]
    public bool HasBar { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        _host.Store.SetInt("cons", 1);
        _host.Store.SetInt(Tutorial.CompletedKey, 1);
        _mediation = new LocalMediationService();
        Game.Boot(_host.Engine, new GameServices
        {
            Analytics = new NoAnalytics(),
            Mediation = _mediation,
            ConsentPlatform = new LocalConsentPlatform(),
        });
        _host.RunUntil(() => _host.CanClick("PLAY"));

        // The match's screen without a match, so that no bot moves and no result ends the measurement.
        var scenes = _host.Engine.Scenes;
        scenes.Find<EventUIDispatcher>()!.GoToNode("Match");
        scenes.Find<ForcesBalance>()!.BalanceUpdated += () => _updates++;
        _level = scenes.Find<LevelInfo>()!;
        _container = scenes.Active.Container;
        if (!HasBar)
        {
            scenes.Find<UIForcesBalance>()!.Destroy();
        }

        _host.Run(1f);
        Frame();
    }

    [Benchmark]
    public void Frame()
    {
        _updates = 0;
        _fighters.ForEach(fighter => fighter.Die(withoutEffect: true));
        _fighters.Clear();

        var (source, target) = (_level.Buildings[0], _level.Buildings[1]);
        var pool = _container.Resolve<ObjectPool>();
        while (_fighters.Count < Deaths)
        {
            var fighter = pool.Take(FighterTemplate.Fighter, source.Transform.Position, Quaternion.Identity, _level.Transform);
            _container.Inject(fighter.SceneObject);
            fighter.Init(PlayerType.First, target, Spawner.LaneOf(_fighters.Count % 5), source.GetPath(target));
            _fighters.Add(fighter);
        }

        _host.Step();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        var errors = _host.Log.Errors;
        _host.Dispose();
        _mediation.Dispose();
        if (_updates < 2 * Deaths || errors.Count > 0)
        {
            throw new InvalidOperationException($"The last frame had {_updates} updates. {errors.FirstOrDefault()}");
        }
    }

    private sealed class NoAnalytics : IAnalyticsService
    {
        public void Send(string eventName, IReadOnlyList<KeyValuePair<string, object>> parameters)
        {
        }
    }
}
