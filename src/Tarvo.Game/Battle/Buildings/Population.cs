namespace Tarvo.Battle;

/// <summary>The units inside a building. While a match runs they grow, one at a time, up to a cap.</summary>
public sealed class Population(
    Label populationText,
    int startPopulation = 20,
    bool isFilledOnStart = false,
    float populationSpeed = 1.5f,
    int populationLimit = 60) : Component
{
    public const float BLOCK_POPULATION_SECONDS = 0.5f;
    public const int SPAWN_AMOUNT_ON_OCCUPATION = 0;

    private const double NotStarted = -1;

    private readonly bool _isFilledOnStart = isFilledOnStart;
    private readonly int _startPopulation = startPopulation;
    private readonly Label _populationText = populationText;
    [Inject] private readonly IMatchState _gameplayController = null!;
    private double _lastSpawnTimestamp = NotStarted;
    private double _rate;
    private int _currentPopulation;
    private float _lastBlockTimestamp;
    private float _populationSpeed = populationSpeed;
    private int _populationLimit = populationLimit;

    // What the sum of intervals in the start has rounded off: never more than half a unit in the start's last place.
    private double _lastSpawnRounding;

    /// <summary>Reinforcements can lift it above the cap.</summary>
    public int CurrentPopulation
    {
        get => _currentPopulation;
        set
        {
            _currentPopulation = value;
            UpdatePopulationText();
        }
    }

    public bool IsFull => _currentPopulation >= _populationLimit;

    public bool IsFilledOnStart => _isFilledOnStart;

    public int StartPopulation => _startPopulation;

    public float LastBlockTimestamp => _lastBlockTimestamp;

    public void Init()
    {
        CurrentPopulation = _startPopulation;
        SetPopulationRate(_populationSpeed);
    }

    public void FillBuilding() => CurrentPopulation = _populationLimit;

    public void SetPopulationLimit(int limit) => _populationLimit = limit;

    public void SetPopulationRate(float rate)
    {
        _populationSpeed = rate;

        // Worked out from the rate as it is written, 2.1 rather than the float 2.0999999, and in double precision: the
        // single-precision interval of 2/3 s is 0.66666669, and by the end of a long match at 144 frames a second that
        // error has summed to more than the clocks forgive, so a unit came a frame late.
        _rate = 1d / Time.AsWritten(rate);
    }

    public void UpdatePopulationText() => _populationText.SetNumber(_currentPopulation);

    /// <summary>Pauses growth for a moment, so that a building under attack cannot regrow between two hits.</summary>
    public void Block() => _lastBlockTimestamp = Time.Now;

    public void Add(int amount) => CurrentPopulation += amount;

    /// <summary>Takes out as many of <paramref name="amount"/> as there are, and answers how many that was.</summary>
    public int Remove(float amount)
    {
        var before = _currentPopulation;
        CurrentPopulation = (int)MathF.Max(before - amount, 0f);
        return before - _currentPopulation;
    }

    public void TryPopulate()
    {
        if (!_gameplayController.IsGameStarted)
        {
            return;
        }

        // In full precision: a frame's worth of rounding would hold each unit back by a frame at 60 frames a second.
        if (_lastSpawnTimestamp == NotStarted)
        {
            _lastSpawnTimestamp = Time.NowExact;
        }

        if (!Time.HasPassed(_lastSpawnTimestamp, _rate))
        {
            return;
        }

        // An interval that ends while the building is full or blocked is lost, not saved up.
        ConsumeInterval();
        if (!IsFull && Time.Now - _lastBlockTimestamp >= BLOCK_POPULATION_SECONDS)
        {
            Add(1);
        }
    }

    protected override void OnCreate() => Init();

    protected override void OnUpdate() => TryPopulate();

    /// <summary>
    /// Moves the interval's start on by one interval, and carries what the addition rounds off, as game time carries its own.
    /// An interval added to ten hours of game time loses up to 4e-12 s, the same way each time, and over a long match that
    /// summed past what the clocks forgive, so that a unit whose interval ended on a frame came a frame late. With the carry
    /// the start stays the nearest double to the exact sum of its intervals, as close as game time is to its own; a new rate
    /// leaves it where it is, so that the current interval ends one new interval after it began.
    /// </summary>
    private void ConsumeInterval()
    {
        var sum = _lastSpawnTimestamp + _rate;
        var rounding = _lastSpawnRounding + (_lastSpawnTimestamp >= _rate
            ? _lastSpawnTimestamp - sum + _rate
            : _rate - sum + _lastSpawnTimestamp);
        _lastSpawnTimestamp = sum + rounding;
        _lastSpawnRounding = rounding - (_lastSpawnTimestamp - sum);
    }
}
