using System.Reflection;
using Korvane.Currency;
using Korvane.SkinSystem;
using Tarvo.Match;
using Tarvo.Progression;

namespace Tarvo.Tests;

/// <summary>Loads level after level by playing them, and counts what the game holds on to.</summary>
public sealed class LevelTreadmill : IDisposable
{
    private const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly string[] Endings = [UiEvents.Win, UiEvents.Lose, UiEvents.Win, UiEvents.Break, UiEvents.Win];

    private readonly TestGame _game = TestGame.InMenu();
    private readonly List<WeakReference> _levels = [];

    public LevelTreadmill() => _game.Get<LevelController>().LevelChanged += level => _levels.Add(new WeakReference(level));

    public int Loads => _levels.Count;

    /// <summary>Each match ends with fighters afield and a panel open, and is left by its result screens.</summary>
    public void PlayUntil(int loads)
    {
        while (Loads < loads)
        {
            _game.Currency(CurrencyTypes.Lives).Earn(1f);
            _game.PlayFromAnywhere();
            _game.Host.Run(3f);
            var home = _game.Level.Buildings.First(building => building.IsFirstPlayer);
            _game.Send(home, _game.Level.Buildings.First(building => !building.IsFirstPlayer));
            _game.Host.Run(2f);
            _game.Host.Click(_game.PointOf(home));
            var ending = Endings[Loads % Endings.Length];
            if (ending != UiEvents.Break)
            {
                _game.Get<EventUIDispatcher>().Raise(ending);
            }

            _game.ReturnToMenu();
        }
    }

    /// <summary>Counts in the menu at rest, always over the first level.</summary>
    public Holdings Count()
    {
        var levels = _game.Get<LevelSystem>();
        levels.Load(0);
        _game.Host.Run(10f);
        Soundness.Check(_game);
        _game.Analytics.Lines.Clear();

        var bytes = GC.GetTotalMemory(forceFullCollection: true);
        var engine = _game.Host.Engine;
        var levelsAlive = _levels.Count(level => level.IsAlive);
        return new Holdings(bytes, levelsAlive, CountSubscribers(), engine.TweenCount, engine.RoutineCount);
    }

    public void Dispose() => _game.Dispose();

    private static int Subscribers(Type? type, object? owner) => type is null || type.ContainsGenericParameters
        ? 0
        : type.GetEvents(Declared | (owner is null ? BindingFlags.Static : BindingFlags.Instance))
            .Select(each => type.GetField(each.Name, Declared | BindingFlags.Static | BindingFlags.Instance)?.GetValue(owner))
            .Sum(handlers => (handlers as Delegate)?.GetInvocationList().Length ?? 0)
            + (owner is null ? 0 : Subscribers(type.BaseType, owner));

    /// <summary>Over the static events, and the events of every component, currency and skin.</summary>
    private int CountSubscribers()
    {
        object[] owners =
        [
            .. _game.Host.Engine.Scenes.FindAll<Component>(includeInactive: true),
            .. _game.Get<CurrencyManager>().GetAvailableCurrencies(),
            .. _game.Get<SkinSystem>().GetSkins(),
            _game.Mediation,
        ];
        Type[] types = [.. typeof(GameEngine).Assembly.GetTypes(), .. typeof(LevelController).Assembly.GetTypes()];
        return owners.Sum(owner => Subscribers(owner.GetType(), owner)) + types.Sum(type => Subscribers(type, null));
    }

    /// <param name="Levels">The levels that the collector cannot free, the current one included.</param>
    public sealed record Holdings(long ManagedBytes, int Levels, int Subscribers, int Tweens, int Routines);
}
