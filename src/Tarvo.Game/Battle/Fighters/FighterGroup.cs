namespace Tarvo.Battle;

/// <summary>One send in flight, as a whole: what the simulating bot sees in place of single fighters.</summary>
public sealed class FighterGroup(int id, Vector3[] path, float speed, PlayerType owner, Building target, Building source)
{
    private readonly int _id = id;
    private readonly float _pathLength = Polyline.Length(path);

    /// <summary>How many of its fighters are alive.</summary>
    public int Amount { get; set; }

    public PlayerType Owner { get; } = owner;

    /// <summary>The middle of the route, from the source on.</summary>
    public Vector3[] Path { get; } = path;

    /// <summary>The game time at which its latest fighter left.</summary>
    public float StartTimestamp { get; set; } = Time.Now;

    /// <summary>The fighters' nominal speed, which is not the speed that they move at.</summary>
    public float Speed { get; } = speed;

    public Building Target { get; } = target;

    public Building Source { get; } = source;

    public void AddFighter(Fighter fighter)
    {
        Amount++;
        StartTimestamp = Time.Now;
        fighter.Died += OnFighterDied;
    }

    public float GetPathLen() => _pathLength;

    /// <summary>Leaves the ring once all its fighters are gone and its time is up.</summary>
    public void Check()
    {
        if (Amount <= 0 && (Time.Now - StartTimestamp) * Speed / _pathLength >= 1f)
        {
            FighterGroupsSystem.RemoveGroup(_id);
        }
    }

    private void OnFighterDied() => Amount--;
}
