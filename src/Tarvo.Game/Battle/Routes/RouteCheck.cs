namespace Tarvo.Battle;

/// <summary>Finds the ways on which fighters would be seen walking through something.</summary>
public static class RouteCheck
{
    /// <summary>One line for each way that was not found or leaves the board, and for each thing that a lane crosses.</summary>
    public static IEnumerable<string> Faults(LevelLayout layout, RouteFile routes) =>
        from way in routes.Ways
        from fault in Faults(layout, way)
        select $"the way from '{way.From}' to '{way.To}' {fault}";

    private static IEnumerable<string> Faults(LevelLayout layout, StoredWay way)
    {
        // Buildings stand several cells apart, so only a failed search leaves nothing between the two ends.
        if (way.Nodes.Length == 2 && !way.HandEdited)
        {
            return ["has no path"];
        }

        var path = way.ToPath();
        if (!path.All(node => IsOnBoard(node.Left) && IsOnBoard(node.Right)))
        {
            return ["leaves the board"];
        }

        Vector3[][] lanes =
            [.. Enumerable.Range(0, (int)Spawner.UNITS_PER_WAVE).Select(i => Polyline.Lane(path, Spawner.LaneOf(i)))];
        var obstacles = layout.Obstacles.Select((obstacle, i) => (Name: $"obstacles[{i}]", obstacle.At, Radius: obstacle.Scale));
        var bystanders = layout.Buildings
            .Where(building => building.Id != way.From && building.Id != way.To)
            .Select(building => (Name: $"'{building.Id}'", building.At, Radius: Board.BuildingRadius));
        return obstacles.Concat(bystanders)
            .Where(solid => lanes.Any(lane => Polyline.DistanceTo(lane, solid.At.WithZ()) < solid.Radius))
            .Select(solid => $"crosses {solid.Name}");

        bool IsOnBoard(Vector3 point) => layout.Board.PlayArea.Contains(point.AsVector2());
    }
}
