using Tarvo.Battle;

namespace Tarvo.Bench;

/// <summary>
/// Stands in for a person new to the game. None of them builds, and each move sends the whole of its fullest building, as a
/// drag from a building does.
/// </summary>
internal abstract class Beginner(PlayerType side, Building[] buildings) : Component
{
    /// <summary>The beginner who moves soundly every 3 s, far quicker than a person reading the board for the first time.</summary>
    public const string Simple = "Simple";

    /// <summary>The beginner who moves soundly every 12 s, about as often as a newcomer does.</summary>
    public const string Slow = "Slow";

    /// <summary>The beginner who takes the grey fort, then watches for a minute before playing on as the slow one.</summary>
    public const string Watcher = "Watcher";

    /// <summary>The beginner who sends every 10 to 20 s without comparing numbers, and opens with its home at the rival.</summary>
    public const string Careless = "Careless";

    /// <summary>The careless beginner who reads the board for a minute after its opening, before it plays on carelessly.</summary>
    public const string Hasty = "Hasty";

    /// <summary>The player who does nothing at all, and so plays no match.</summary>
    public const string Idle = "Idle";

    protected const float SlowPace = 12f;

    /// <summary>How long a beginner who reads the board watches before it plays on.</summary>
    protected const float WatchSeconds = 60f;

    /// <summary>The beginner of that name, or none for any other name.</summary>
    public static Beginner? Named(string name, PlayerType side, Building[] buildings) => name switch
    {
        Simple => new SoundPlayer(side, buildings, 3f),
        Slow => new SoundPlayer(side, buildings, SlowPace),
        Watcher => new WatchingPlayer(side, buildings),
        Careless => new CarelessPlayer(side, buildings, 0f),
        Hasty => new CarelessPlayer(side, buildings, WatchSeconds),
        Idle => new IdlePlayer(side, buildings),
        _ => null,
    };

    /// <summary>The buildings that it does not own, in the level's order.</summary>
    protected IEnumerable<Building> Others => buildings.Where(building => building.Owner != side);

    protected override void OnStart() => StartRoutine(Play());

    protected abstract IEnumerator<Wait> Play();

    /// <summary>Sends its fullest building at the target that it picks from there, if it owns one and picks one.</summary>
    protected void SendFullest(Func<Building, Building?> pick)
    {
        if (buildings.Where(building => building.Owner == side).MaxBy(building => building.CurrentPopulation) is { } source
            && pick(source) is { } target)
        {
            source.SendTo(target);
        }
    }

    /// <summary>Moves soundly at that pace from now on, beginning at once.</summary>
    protected IEnumerable<Wait> Soundly(float secondsBetweenMoves)
    {
        while (true)
        {
            SendFullest(CheapestFrom);
            yield return Wait.Seconds(secondsBetweenMoves);
        }
    }

    /// <summary>The sound move: the emptiest building that it does not own, the nearest of equals.</summary>
    protected Building? CheapestFrom(Building source) =>
        Others.MinBy(building => (building.CurrentPopulation, source.GetDistance(building)));

    protected static Building? AnyOf(Building[] targets) => targets is [] ? null : targets[Rng.Range(0, targets.Length)];

    protected static Building? NearestFrom(Building source, IEnumerable<Building> targets) =>
        targets.MinBy(source.GetDistance);
}

/// <summary>Each move, its fullest building attacks the emptiest other one, nearest first.</summary>
internal sealed class SoundPlayer(PlayerType side, Building[] buildings, float secondsBetweenMoves)
    : Beginner(side, buildings)
{
    protected override IEnumerator<Wait> Play() => Soundly(secondsBetweenMoves).GetEnumerator();
}

/// <summary>Takes the neutral building nearest its home, then reads the board for a minute, then plays as the slow one.</summary>
internal sealed class WatchingPlayer(PlayerType side, Building[] buildings) : Beginner(side, buildings)
{
    protected override IEnumerator<Wait> Play()
    {
        SendFullest(source => NearestFrom(source, Others.Where(building => building.Owner == PlayerType.Neutral)));
        yield return Wait.Seconds(WatchSeconds);
        foreach (var wait in Soundly(SlowPace))
        {
            yield return wait;
        }
    }
}

/// <summary>
/// Sends its fullest building every 10 to 20 s, by the seed, at a building that it does not own, picked without a look at the
/// numbers: half the time the nearest, else any. Its first move sends its home at once at the rival's nearest building, however
/// many that holds, which leaves the home empty. After that, it may read the board for a while before its next move.
/// </summary>
internal sealed class CarelessPlayer(PlayerType side, Building[] buildings, float pauseAfterOpening)
    : Beginner(side, buildings)
{
    protected override IEnumerator<Wait> Play()
    {
        SendFullest(source => NearestFrom(source, Others.Where(building => building.Owner > PlayerType.First)));
        if (pauseAfterOpening > 0f)
        {
            yield return Wait.Seconds(pauseAfterOpening);
        }

        while (true)
        {
            yield return Wait.Seconds(Rng.Range(10f, 20f));
            var others = Others.ToArray();
            SendFullest(source => Rng.Value < 0.5f ? NearestFrom(source, others) : AnyOf(others));
        }
    }
}

/// <summary>Never moves, which can never win: it shows whether a level beats a player who does nothing, and how soon.</summary>
internal sealed class IdlePlayer(PlayerType side, Building[] buildings) : Beginner(side, buildings)
{
    protected override IEnumerator<Wait> Play()
    {
        yield break;
    }
}
