using Tarvo.Testing;

namespace Tarvo.Tests;

/// <summary>
/// Plays the whole game at random from a first launch on, and checks it after every move. A seed always plays the same moves.
/// Every third seed plays a development build.
/// </summary>
public sealed partial class Monkey : IDisposable
{
    private const int MovesRemembered = 25;

    private static readonly string[] NoAdErrors =
        ["[Advertisement] Cant show rewarded ad", "[Advertisement] Can't show interstitial ad"];

    private readonly int _seed;
    private readonly Random _random;
    private readonly SteppedClock _clock = new();
    private readonly LoopbackServer _internet = new();
    private readonly Queue<string> _lastMoves = new();
    private readonly Action[] _moves;
    private TestGame _game;
    private FlowController? _watchedFlow;
    private long _earlierFrames;
    private float _adsBackAt;

    private Monkey(int seed)
    {
        (_seed, _random) = (seed, new Random(seed));
        _moves = [.. Habits().SelectMany(habit => Enumerable.Repeat(habit.Move, habit.Weight))];
        _game = Launch(new PreferenceStore());
    }

    /// <summary>How often each node of the flows that were loaded has been entered.</summary>
    public SortedDictionary<string, int> Visits { get; } = [];

    public SortedDictionary<string, int> MovesMade { get; } = [];

    public long Frames { get; private set; }

    private HeadlessHost Host => _game.Host;

    /// <exception cref="InvalidOperationException">Something went wrong; the message has the seed and the last moves.</exception>
    public static Monkey Play(int seed, int frames)
    {
        using var monkey = new Monkey(seed);
        try
        {
            while (monkey.Frames < frames)
            {
                monkey.Make(monkey.Pick(monkey._moves));
            }

            monkey.Make(monkey.FindTheMenu);
            return monkey;
        }
        catch (Exception error)
        {
            monkey.Host.Log.Clear();
            var moves = string.Join('\n', monkey._lastMoves);
            throw new InvalidOperationException(
                $"Seed {seed} failed; ./bench.sh monkey {seed} replays it. {error.Message}\nThe last moves:\n{moves}", error);
        }
    }

    public void Dispose()
    {
        _internet.Dispose();
        _game.Dispose();
    }

    private void Make(Action move)
    {
        var name = move.Method.Name;
        MovesMade[name] = MovesMade.GetValueOrDefault(name) + 1;
        _lastMoves.Enqueue($"  frame {Frames}, at {_game.Node}: {name}");
        if (_lastMoves.Count > MovesRemembered)
        {
            _lastMoves.Dequeue();
        }

        move();
        Host.Step(_random.Next(OneIn(3) ? 30 : 3));
        if (Host.Engine.IsQuitRequested)
        {
            QuitAndReturn();
        }

        Check();
        WatchFlow();
        Frames = _earlierFrames + Time.Frame;
    }

    private void Check()
    {
        var mayLackAds = _game.Mediation.FailsToLoad || Time.Now < _adsBackAt;
        Soundness.Check(_game, entry => mayLackAds && NoAdErrors.Contains(entry.Message));
    }

    private void WatchFlow()
    {
        if (Host.Engine.Scenes.Find<FlowController>() is { ActiveNode: { } active } flow && flow != _watchedFlow)
        {
            _watchedFlow = flow;
            foreach (var node in flow.Graph.Nodes)
            {
                Visits[node.Name] = Visits.GetValueOrDefault(node.Name) + (node == active ? 1 : 0);
                node.OnEnter(() => Visits[node.Name]++);
            }
        }
    }

    private TestGame Launch(PreferenceStore store) => new(
        store,
        _clock,
        new HeadlessPlatform { IsDevelopmentBuild = _seed % 3 == 0 },
        _random.Next(),
        OneIn(2) ? _internet.Address : null);

    /// <summary>The next launch finds what is stored now, and nothing that is written while this one is torn down.</summary>
    private void Relaunch()
    {
        var saved = Host.Store.Values.ToStore();
        Check();
        _adsBackAt = 0f;
        _earlierFrames += Time.Frame;
        _game.Dispose();
        _clock.Advance(AnyTime());
        _game = Launch(saved);
    }

    private bool OneIn(int chances) => _random.Next(chances) == 0;

    private T Pick<T>(IReadOnlyList<T> choices) => choices[_random.Next(choices.Count)];

    /// <summary>From a second to a few days, short times as likely as long ones.</summary>
    private TimeSpan AnyTime() => TimeSpan.FromSeconds(Math.Pow(10, _random.NextDouble() * 5.5));

    /// <summary>On the screen, or now and then in the window's margin.</summary>
    private Vector2 Anywhere() => new(_random.Next(-40, Screen.Width + 40), _random.Next(-40, Screen.Height + 40));
}
