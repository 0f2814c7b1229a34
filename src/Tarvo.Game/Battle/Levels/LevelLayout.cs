using static System.FormattableString;

namespace Tarvo.Battle;

/// <summary>A level file: all that its author decides. The routes that follow from it are a <see cref="RouteFile"/>.</summary>
public sealed record LevelLayout : IValidated
{
    /// <summary>Between the centres of two buildings: room for their rings, and for a route to reach each.</summary>
    private const float BuildingSpacing = 3f;

    /// <summary>From a building's centre to the edge of an obstacle, so that the building's own cell stays free.</summary>
    private const float ObstacleSpacing = 1.6f;

    private const float Slack = 0.001f;

    public float CameraFactor { get; init; } = 1f;

    public GridLayout Grid { get; init; } = new();

    /// <summary>How many tufts of grass are strewn over the free ground, besides the decorations.</summary>
    public int Tufts { get; init; } = 30;

    public required BuildingLayout[] Buildings { get; init; }

    public Prop<ObstacleKind>[] Obstacles { get; init; } = [];

    public Prop<DecorationKind>[] Decorations { get; init; } = [];

    public Board Board => new(CameraFactor);

    public void Validate(ContentFaults faults)
    {
        faults.RequireNotNegative(Tufts, "tufts");
        faults.RequireUnique(Buildings.Select(building => building.Id), "buildings", "id");
        faults.Require(Buildings.Any(building => building.Side == PlayerType.First), "buildings", "has none of the player");
        faults.Require(Buildings.Any(building => building.Side > PlayerType.First), "buildings", "has none of an opponent");
        if (!faults.RequirePositive(CameraFactor, "cameraFactor"))
        {
            return;
        }

        foreach (var (index, building) in Buildings.Index())
        {
            foreach (var problem in EdgeProblems(building).Concat(Overlaps(index)))
            {
                faults.Add($"buildings[{index}].at", $"'{building.Id}' {problem}");
            }
        }
    }

    private IEnumerable<string> EdgeProblems(BuildingLayout building)
    {
        var (area, at) = (Board.PlayArea, building.At);
        var farthest = area.Max - new Vector2(Board.BuildingReach);
        var lowest = area.Y + Board.BuildingReach + (building.HudForbidden ? 0f : Board.PanelOf(at).Height);
        if (MathF.Abs(at.X) > farthest.X + Slack)
        {
            yield return Invariant($"is off the board: x may be at most {farthest.X:0.##} to either side");
        }

        if (at.Y > farthest.Y + Slack)
        {
            yield return Invariant($"is under the forces bar: y may be at most {farthest.Y:0.##}");
        }

        if (at.Y < lowest - Slack)
        {
            yield return Invariant($"or its open panel is under the banner: y must be at least {lowest:0.##}");
        }
    }

    private IEnumerable<string> Overlaps(int index)
    {
        var at = Buildings[index].At;
        var buildings = Buildings.Take(index)
            .Where(other => Vector2.Distance(other.At, at) < BuildingSpacing - Slack)
            .Select(other => Invariant($"overlaps '{other.Id}': their centres must be {BuildingSpacing} apart"));
        var obstacles = Obstacles.Index()
            .Where(other => Vector2.Distance(other.Item.At, at) < other.Item.Scale + ObstacleSpacing - Slack)
            .Select(other => Invariant($"overlaps obstacles[{other.Index}]: keep {ObstacleSpacing} from its edge"));
        return buildings.Concat(obstacles);
    }
}
