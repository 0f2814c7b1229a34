using Tarvo.Battle;

namespace Tarvo.Match;

/// <summary>Counts each playing side's fighters in flight and units in buildings, and tells who is still in the game.</summary>
public sealed class ForcesBalance : Component
{
    private const int Sides = (int)PlayerType.Fourth + 1;

    private readonly int[] _freeCounts = new int[Sides];
    private readonly int[] _buildingsCounts = new int[Sides];
    [Inject] private readonly LevelController _levelController = null!;
    private Building[] _buildings = [];

    /// <summary>Raised for every fighter born or killed, and at most once a frame for changes inside buildings.</summary>
    public event Action? BalanceUpdated;

    public int FirstAmount => AmountOf(PlayerType.First);

    public int SecondAmount => AmountOf(PlayerType.Second);

    public int ThirdAmount => AmountOf(PlayerType.Third);

    public int FourthAmount => AmountOf(PlayerType.Fourth);

    /// <summary>All four sides together, but at least 1, so that it can be divided by.</summary>
    public int All => Math.Max(FirstAmount + SecondAmount + ThirdAmount + FourthAmount, 1);

    public float FirstNormalized => ShareOf(PlayerType.First);

    public float SecondNormalized => ShareOf(PlayerType.Second);

    public float ThirdNormalized => ShareOf(PlayerType.Third);

    public float FourthNormalized => ShareOf(PlayerType.Fourth);

    public bool IsFirstAlive => IsAlive(PlayerType.First);

    public bool IsSecondAlive => IsAlive(PlayerType.Second);

    public bool IsThirdAlive => IsAlive(PlayerType.Third);

    public bool IsFourthAlive => IsAlive(PlayerType.Fourth);

    public int AmountOf(PlayerType side) => _freeCounts[(int)side] + _buildingsCounts[(int)side];

    public float ShareOf(PlayerType side) => (float)AmountOf(side) / All;

    /// <summary>A side lives on as long as it has a unit anywhere or a building, even an empty one.</summary>
    public bool IsAlive(PlayerType side) => AmountOf(side) > 0 || OwnsBuilding(side);

    protected override void OnStart()
    {
        _levelController.LevelChanged += OnLevelChanged;
        Fighter.FighterCreated += OnFighterCreated;
        Fighter.FighterDied += OnFighterDied;
    }

    protected override void OnUpdate()
    {
        Span<int> counts = stackalloc int[Sides];
        foreach (var building in _buildings)
        {
            counts[(int)building.Owner] += building.CurrentPopulation;
        }

        counts[(int)PlayerType.Neutral] = 0;
        if (!counts.SequenceEqual(_buildingsCounts))
        {
            counts.CopyTo(_buildingsCounts);
            BalanceUpdated?.Invoke();
        }
    }

    protected override void OnDestroy()
    {
        _levelController.LevelChanged -= OnLevelChanged;
        Fighter.FighterCreated -= OnFighterCreated;
        Fighter.FighterDied -= OnFighterDied;
    }

    private bool OwnsBuilding(PlayerType side)
    {
        foreach (var building in _buildings)
        {
            if (building.Owner == side)
            {
                return true;
            }
        }

        return false;
    }

    private void OnLevelChanged(LevelInfo level)
    {
        Array.Clear(_freeCounts);
        _buildings = level.Buildings;
    }

    private void OnFighterCreated(Fighter fighter) => CountFighter(fighter.Owner, +1);

    private void OnFighterDied(Fighter fighter) => CountFighter(fighter.Owner, -1);

    private void CountFighter(PlayerType owner, int change)
    {
        if (owner is >= PlayerType.First and <= PlayerType.Fourth)
        {
            _freeCounts[(int)owner] += change;
        }

        BalanceUpdated?.Invoke();
    }
}
