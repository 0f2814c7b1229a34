namespace Tarvo.Battle;

/// <summary>A building as a level file places it.</summary>
public sealed record BuildingLayout : IValidated
{
    public required string Id { get; init; }

    public required Vector2 At { get; init; }

    public PlayerType Side { get; init; }

    public BuildingTypes Type { get; init; }

    public int Level { get; init; }

    /// <summary>Without one, the building starts full.</summary>
    public int? Population { get; init; }

    /// <summary>A file of config/upgrades. The building keeps it whoever captures it.</summary>
    public string? Table { get; init; }

    public bool HudForbidden { get; init; }

    /// <summary>Shows what the scoring bot thinks of the building.</summary>
    public bool Debug { get; init; }

    public string TableName => Table ?? (Side == PlayerType.Neutral ? "neutral" : "standard");

    public string TablePath => $"{UpgradeConfig.Folder}/{TableName}.json";

    public void Validate(ContentFaults faults)
    {
        faults.Require(Id.Length > 0 && Id.All(char.IsAsciiLetterOrDigit), "id", "must be made of letters and digits");
        faults.RequireNotNegative(Population ?? 0, "population");
        faults.RequireNotNegative(Level, "level");
        if (faults.Require(Content.Exists(TablePath), "table", $"there is no {TablePath}"))
        {
            var levels = Content.Load<UpgradeConfig>(TablePath).LevelsCount(Type);
            faults.Require(Level < levels, "level", $"is past the {Type} table of '{TableName}', which ends at {levels - 1}");
        }
    }
}
