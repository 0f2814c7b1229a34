/*
 * Draws random points on the board, inset by a rim, and keeps those that lie clear of the layout's
 * buildings, obstacles and decorations. Each kept tuft joins the list of taken circles, and so
 * narrows the room for later ones. The generator is seeded from the layout itself, and nothing is
 * held between calls.
 */
namespace Tarvo.Battle;

/// <summary>Strews grass over the free ground of a level: differently for each layout, and the same every time.</summary>
public static class TuftScatter
{
    private const float RimWidth = 1f;
    private const float Spacing = 1.1f;
    private const int TriesPerTuft = 10;

    public static IReadOnlyList<Prop<DecorationKind>> Over(LevelLayout layout)
    {
        // Only the buildings, in their order, shape the seed: a single one at (2, 3) gives
        // (int)(14 + 3) = 17.
        var seed = layout.Buildings.Aggregate(0, (sum, building) => (31 * sum) + (int)((building.At.X * 7f) + building.At.Y));
        var random = new Random(seed);
        var area = Rect.Around(layout.Board.PlayArea.Center, layout.Board.PlayArea.Size - new Vector2(2f * RimWidth));
        List<(Vector2 At, float Radius)> taken =
        [
            .. layout.Buildings.Select(building => (building.At, Board.BuildingReach + 0.5f)),
            .. layout.Obstacles.Select(obstacle => (obstacle.At, obstacle.Scale + 0.4f)),
            .. layout.Decorations.Select(decoration => (decoration.At, decoration.Scale * Spacing)),
        ];

        var tufts = new List<Prop<DecorationKind>>();
        // Crowded ground may end with fewer tufts than asked for: 30 tufts get at most 300 tries.
        for (var i = 0; i < layout.Tufts * TriesPerTuft && tufts.Count < layout.Tufts; i++)
        {
            var at = area.Min + (area.Size * new Vector2(random.NextSingle(), random.NextSingle()));
            if (taken.TrueForAll(spot => Vector2.Distance(spot.At, at) > spot.Radius))
            {
                taken.Add((at, Spacing));
                tufts.Add(new() { Kind = i % 3 == 0 ? DecorationKind.Tuft1 : DecorationKind.Tuft0, At = at, Scale = 0.9f });
            }
        }

        return tufts;
    }
}
