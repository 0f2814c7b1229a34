/*
 * Plays one bout without a screen and reports how it ended. Play builds the arena, whose
 * constructor loads the scene and level; Begin seats a bot or beginner for each side, and PlayOut
 * runs the clock until a side is gone or time is up. The arena binds itself into the scene, which
 * is how the battle's parts reach CurrentLevel, IsGameStarted and the events. LevelChanged comes
 * before GamePreStarted, and LevelDestroyed on disposal.
 */
using Korvane.Bot;
using Korvane.Bot.V2;
using Korvane.Bot.V3;
using Tarvo.Battle;
using Tarvo.Bots;
using Tarvo.Progression;
using Tarvo.Scenes;
using Tarvo.Services;

namespace Tarvo.Bench;

/// <summary>A shipped level with the game's own battle, bots and frame rate, but no screens around it.</summary>
internal sealed class Arena : IMatchState, ILevelHost, IBotLadder, IDisposable
{
    public const float TimeLimit = 600f;

    /// <summary>Bots are all but deterministic: without a late start, every seed would play much the same match.</summary>
    private const float LongestHesitation = 2f;

    private readonly Scene _scene;

    public Arena(string level, int seed)
    {
        Host = new HeadlessHost(seed: seed);
        // CurrentLevel is still null while this callback and the first step run, so nothing may
        // read the level before LevelChanged.
        _scene = Host.Load(scene =>
        {
            scene.Add("Camera").Add(new Camera());
            scene.Bindings.BindWithInterfaces(this);
            scene.AddBound(new VibrationManager());
            ProgressionRig.AddSkins(scene, SkinCatalogue.Load());
            BattleRig.Add(scene);
        });
        Host.Step();

        CurrentLevel = LevelTemplate.Draft(level);
        _scene.Container.Inject(_scene.Add(CurrentLevel.SceneObject));
        _scene.Container.Resolve<SkinManager>().SelectSkins();
        LevelChanged?.Invoke(CurrentLevel);
        Host.Step();
    }

    public event Action? GamePreStarted;

    public event Action<LevelInfo>? LevelChanged;

    public event Action? LevelDestroyed;

    public HeadlessHost Host { get; }

    public LevelInfo CurrentLevel { get; }

    public bool IsGameStarted { get; private set; }

    int IBotLadder.BotLevel => 0;

    int IBotLadder.BotLevels => 1;

    /// <summary>
    /// Errors are read only once the match is over: the first one logged turns the result into an
    /// exception that names the bout.
    /// </summary>
    public static Outcome Play(Bout bout, BotsConfig bots)
    {
        using var arena = new Arena(bout.Level, bout.Seed);
        arena.Begin(bout, bots);
        var outcome = arena.PlayOut();
        return arena.Host.Log.Errors is [var error, ..] ? throw new InvalidOperationException($"{bout}: {error}") : outcome;
    }

    public void Dispose()
    {
        LevelDestroyed?.Invoke();
        Host.Dispose();
    }

    private void Begin(Bout bout, BotsConfig bots)
    {
        GamePreStarted?.Invoke();
        IsGameStarted = true;
        var opponents = CurrentLevel.Buildings.Select(building => building.Owner).Where(side => side > PlayerType.First);
        foreach (var side in opponents.Distinct().Order())
        {
            Seat(side, bout.Opponents, bots);
        }

        // The opponents already play during this wait, which the outcome leaves out: after a wait
        // of 1.5 s, a match settled at the 40th check reads 40 s, not 41.5 s.
        Host.Run(Rng.Range(0f, LongestHesitation));
        Seat(PlayerType.First, bout.Player, bots);
    }

    /// <summary>
    /// Tries the name as a beginner, then as a scoring preset, and otherwise takes it for a
    /// simulating one, so a name found in two of them goes to the earlier.
    /// </summary>
    private void Seat(PlayerType side, string name, BotsConfig bots)
    {
        var seat = _scene.Add(new SceneObject(name));
        if (Beginner.Named(name, side, CurrentLevel.Buildings) is { } beginner)
        {
            seat.Add(beginner);
        }
        else if (Array.Find(bots.Scoring.Presets, preset => preset.Name == name) is { } scoring)
        {
            seat.Add(new BotCalculationLogic());
            Start(seat.Add(new BotV2(side, bots.Scoring.SendingDelay)), scoring);
        }
        else
        {
            seat.Add(new BotCalculationLogicV3());
            Start(seat.Add(new BotV3(side, bots.Simulating.SendingDelay)), bots.Simulating.Preset(name));
        }
    }

    private void Start(BaseBot bot, BasePreset preset)
    {
        bot.SetBuildings(CurrentLevel.Buildings);
        bot.SetPreset(preset);
        bot.Initialize();
    }

    private Outcome PlayOut()
    {
        var fighters = _scene.Container.Resolve<FighterMovementSystem>().Fighters;
        for (var seconds = 1; seconds <= TimeLimit; seconds++)
        {
            Host.Run(1f);
            var alive = CurrentLevel.Buildings.Select(each => each.Owner).Concat(fighters.Select(each => each.Owner)).ToHashSet();
            // A side lives while it owns a building or has a fighter. The win is tested first, so
            // a board with no side left counts as won.
            var isWon = !alive.Any(side => side > PlayerType.First);
            if (isWon || !alive.Contains(PlayerType.First))
            {
                return new Outcome(isWon, IsLost: !isWon, seconds);
            }
        }

        return new Outcome(IsWon: false, IsLost: false, TimeLimit);
    }
}
