namespace Tarvo.Battle;

/// <summary>The upgrade tables of a building: for each type, one row for each level.</summary>
[AssetMenu("Configs/Upgrade Config", "NewUpgradeConfig")]
public sealed record UpgradeConfig
{
    public const string Folder = "config/upgrades";

    public SpawnerInfo[] SpawnerLevels { get; init; } = [];

    public TowerInfo[] TowerLevels { get; init; } = [];

    public int SpawnerLevelsCount => SpawnerLevels.Length;

    public int TowerLevelsCount => TowerLevels.Length;

    public int LevelsCount(BuildingTypes type) => TableOf(type).Length;

    /// <summary>A row, or none past the end of the table.</summary>
    public BaseInfo? GetLevelInfo(BuildingTypes type, int level) => level < LevelsCount(type) ? TableOf(type)[level] : null;

    /// <summary>A row that has to be there.</summary>
    public BaseInfo Row(BuildingTypes type, int level) => GetLevelInfo(type, level)
        ?? throw new ArgumentOutOfRangeException(nameof(level), level, $"The {type} table has no such level.");

    private BaseInfo[] TableOf(BuildingTypes type) => type switch
    {
        BuildingTypes.Spawner => SpawnerLevels,
        BuildingTypes.Tower => TowerLevels,
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, null),
    };

    /// <summary>What every level has.</summary>
    public abstract record BaseInfo : IValidated
    {
        /// <summary>The population that reaching this level costs; for level 0, that switching to this type costs.</summary>
        public required int UpgradeCost { get; init; }

        public required int PopulationCap { get; init; }

        /// <summary>Units a second.</summary>
        public required float PopulationRate { get; init; }

        public virtual void Validate(ContentFaults faults)
        {
            faults.RequireNotNegative(UpgradeCost, "upgradeCost");
            faults.RequireNotNegative(PopulationCap, "populationCap");
            faults.RequirePositive(PopulationRate, "populationRate");
        }
    }

    /// <summary>A spawner's level.</summary>
    public sealed record SpawnerInfo : BaseInfo;

    /// <summary>A tower's level.</summary>
    public sealed record TowerInfo : BaseInfo
    {
        public required float Radius { get; init; }

        /// <summary>Shots a second.</summary>
        public required float FireRate { get; init; }

        public override void Validate(ContentFaults faults)
        {
            base.Validate(faults);
            faults.RequirePositive(Radius, "radius");
            faults.RequirePositive(FireRate, "fireRate");
        }
    }
}
