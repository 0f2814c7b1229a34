using Tarvo;
using Tarvo.Battle;

namespace Korvane.Bot.V3;

/// <summary>
/// A building as the simulation sees it. Times are seconds from the snapshot, and populations may hold fractions.
/// </summary>
public record struct BuildingModel
{
    public PlayerType Owner;

    /// <summary>Always a spawner: the simulation knows a tower by its <see cref="AttackRate"/>.</summary>
    public BuildingTypes Type;
    public float SpawnRate;
    public float AttackRate;
    public float AttackRadius;

    /// <summary>The building's index in its level, and so in every <see cref="State"/>.</summary>
    public int Id;
    public float CurrentPopulation;
    public float SpawnLimit;
    public float FighterSpeed;
    public Vector3 Position;

    /// <summary>The last send or arrival, after which growth pauses.</summary>
    public float LastActionTimestamp;

    /// <summary>Takes on the growth and the guns of another level or type.</summary>
    public void Adopt(in Building.StateInfo info)
    {
        SpawnRate = info.SpawnRate;
        AttackRate = info.AttackRate;
        AttackRadius = info.AttackRadius;
        SpawnLimit = info.SpawnLimit;
    }
}
