using Korvane.Currency;
using Korvane.Extensions;
using Tarvo;
using Tarvo.Battle;
using Tarvo.Match;
using Tarvo.Progression;

namespace Korvane.Bot.V1;

/// <summary>
/// The heuristic bot: defends and attacks by rules of thumb, the faster and the less erratically the higher the player's rating.
/// No driver starts it. It plays from a moment after its level appears, so also while the player is still in the menu.
/// </summary>
public sealed class Bot(PlayerType owner = PlayerType.Second, BotSettings? settings = null) : Component
{
    private const float ChanceOfNearestTarget = 0.5f;

    private readonly PlayerType _owner = owner;
    private readonly BotSettings _settings = settings ?? new BotSettings();
    [Inject] private readonly LevelController _levelController = null!;
    [Inject] private readonly CurrencyManager _currencyManager = null!;
    [Inject] private readonly GameplayController _gameplayController = null!;
    private AsyncFunc _decisionRoutine = null!;
    private Building[] _buildings = [];
    private float _randomDecision;
    private float _waitTimeBetweenDecisions = 1f;
    private Currency.Currency _rating = null!;

    /// <summary>The side whose attacks the bot tries to foresee.</summary>
    private PlayerType EnemySide => _owner switch
    {
        PlayerType.Neutral => PlayerType.Neutral,
        PlayerType.First => PlayerType.Second,
        _ => PlayerType.First,
    };

    /// <summary>Starts over, at the pace that the player's rating now calls for.</summary>
    public void Initialize()
    {
        Stop();
        (_randomDecision, _waitTimeBetweenDecisions) = _settings.PaceAt(_rating.Amount);
        _decisionRoutine.Start();
    }

    protected override void OnCreate() => _decisionRoutine = new AsyncFunc(this, Decide);

    protected override void OnStart()
    {
        _levelController.LevelChanged += OnLevelChanged;
        _gameplayController.GameStopped += OnGameStopped;
        _rating = _currencyManager.GetCurrency(CurrencyTypes.Rating)!;
        if (_levelController.CurrentLevel is { } level)
        {
            OnLevelChanged(level);
        }
    }

    protected override void OnDestroy()
    {
        _levelController.LevelChanged -= OnLevelChanged;
        _gameplayController.GameStopped -= OnGameStopped;
    }

    private static int PopulationOf(Building building) => building.CurrentPopulation;

    private static int PopulationOf(IEnumerable<Building> buildings) => buildings.Sum(PopulationOf);

    private void OnLevelChanged(LevelInfo level)
    {
        _buildings = level.Buildings;
        Initialize();
    }

    private void OnGameStopped(GameplayController.StopType type) => Stop();

    private void Stop()
    {
        _decisionRoutine.Stop();
        StopAllRoutines();
    }

    private IEnumerator<Wait> Decide()
    {
        yield return Wait.EndOfFrame;
        yield return Wait.Seconds(_settings.DelayBeforeStart);
        while (true)
        {
            if (RandomExtensions.TryChance(_randomDecision))
            {
                MoveAtRandom();
            }
            else
            {
                Defend();
                yield return Wait.Seconds(_waitTimeBetweenDecisions);
                Attack();
            }

            yield return Wait.Seconds(_waitTimeBetweenDecisions);
        }
    }

    private void MoveAtRandom()
    {
        var source = OwnedBy(_owner).RandomElement();
        var target = _buildings.Where(building => building != source).RandomElement();
        if (source is not null && target is not null)
        {
            Send([source], target);
        }
    }

    /// <summary>Finds the first building that the enemy could take, and reinforces it if it is the bot's own.</summary>
    private void Defend()
    {
        foreach (var attacker in OwnedBy(EnemySide))
        {
            if (NearestForeignTo(attacker) is not { } target)
            {
                return;
            }

            if (IsEnoughToAttack(ClusterOf(attacker), target))
            {
                Send(ClusterOf(target), target);
                return;
            }
        }
    }

    private void Attack()
    {
        foreach (var source in OwnedBy(_owner))
        {
            var cluster = ClusterOf(source);
            var target = RandomExtensions.TryChance(ChanceOfNearestTarget) ? NearestForeignTo(source) : LargestForeignTo(source);
            if (target is null)
            {
                return;
            }

            if (IsEnoughToAttack(cluster, target))
            {
                Send(cluster, target);
                return;
            }
        }
    }

    private void Send(Building[] sources, Building target) =>
        StartRoutine(Sending.InTurn(sources, target, _owner, _settings.SendingDelay));

    private bool IsEnoughToAttack(Building[] cluster, Building target) =>
        PopulationOf(cluster) >= PopulationOf(target) + _settings.GreaterRatio;

    /// <summary>A building and those of its side that are near enough to send with it. Neutral buildings stand alone.</summary>
    private Building[] ClusterOf(Building center) => center.Owner == PlayerType.Neutral
        ? [center]
        : [.. OwnedBy(center.Owner).Where(building => center.GetDistance(building) <= _settings.NearestDistance)];

    private Building? NearestForeignTo(Building source) => ForeignTo(source).MinBy(source.GetDistance);

    private Building? LargestForeignTo(Building source) => ForeignTo(source).MaxBy(PopulationOf);

    private IEnumerable<Building> ForeignTo(Building source) => _buildings.Where(building => building.Owner != source.Owner);

    private IEnumerable<Building> OwnedBy(PlayerType side) => _buildings.Where(building => building.Owner == side);
}
