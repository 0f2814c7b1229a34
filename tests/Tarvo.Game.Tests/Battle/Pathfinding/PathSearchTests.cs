/*
 * Tests the grid search and the conversion between cells and world positions that it rests on. The
 * search runs on random boards and its path is priced with StepCost, then compared with
 * CheapestCost, a slow but simple search over the same cells. The paths themselves are not
 * compared, because several can be equally cheap.
 */
using CsCheck;
using Korvane.Field;
using Korvane.Pathfinding;
using Tarvo.Battle;
using static Korvane.Field.Field;

namespace Tarvo.Tests;

public sealed class PathSearchTests
{
    private const int Columns = 9;
    private const int Rows = 7;

    [Fact]
    public void The_search_finds_a_path_as_cheap_as_an_exhaustive_one_does()
    {
        var cell = Gen.Select(Gen.Int[0, Columns - 1], Gen.Int[0, Rows - 1]);
        // Up to 60 picks, repeats included, block cells on a board of 63, so both open and cut-off
        // boards turn up. Samples run on one thread, so their hosts do not overlap.
        Gen.Select(cell.Array[0, 60], cell, cell).Sample(
            (blocked, start, end) =>
            {
                using var host = new HeadlessHost();
                var field = host.Add(new Field(new CellCount(Columns, Rows)));
                var grid = field.SceneObject.Add(new SquaredGrid(BattleLayers.Solids));
                foreach (var (x, y) in blocked)
                {
                    var rock = field.SceneObject.AddChild("Rock", field.GetWorldFromField(x, y, 0, ReturningOption.Default));
                    rock.Add(new CircleCollider(0.3f)).SceneObject.Layer = Layers.IndexOf(BattleLayers.Obstacle);
                }

                var search = new AStarPathfinder(grid);
                // The colliders must be in place before the scan, which is where the grid learns
                // what is blocked.
                search.Scan();
                var path = search.FindPath(new Node(true, start.Item1, start.Item2), new Node(true, end.Item1, end.Item2));

                (int X, int Y)[] cells = [.. path.Graph.Select(node => (node.FieldX, node.FieldY))];
                // An empty path must match a null cost. A path of one cell has no steps and costs
                // 0, and a jump between cells that do not touch would add a million and fail.
                Assert.Equal(
                    CheapestCost([.. blocked], start, end), cells.Length == 0 ? null : cells.Zip(cells.Skip(1), StepCost).Sum());
                // The start is left out because it may itself be blocked: a path can leave such a
                // cell but not enter one.
                Assert.Empty(cells.Skip(1).Intersect(blocked));
                Assert.True(cells.Length == 0 || (cells[0], cells[^1]) == (start, end));
            },
            iter: 300,
            threads: 1);
    }

    [Theory]
    [InlineData(11f, 1f, ReturningOption.Default, 0f, 0f)]
    [InlineData(9.5f, -1f, ReturningOption.Default, 1.5f, 2f)]
    [InlineData(9.5f, 0.5f, ReturningOption.Rounded, 2f, 0f)]
    [InlineData(-20f, 9f, ReturningOption.Rounded | ReturningOption.Clamped, 2f, 0f)]
    public void Cells_are_counted_from_the_positive_corner_of_a_field(
        float x, float y, ReturningOption option, float column, float row)
    {
        // Cells of 0.75 with gaps of 0.25 repeat every unit. With the field at x = 10, cell (0, 0)
        // is centred on (11, 1), and indices grow towards negative x and y.
        var field = new SceneObject("Field").Add(new Field(new CellCount(3, 3), new Vector3(0.75f), offset: new Vector3(0.25f)));
        field.Transform.LocalPosition = new Vector3(10f, 0f, 0f);

        // Halves round to the even number, so column 1.5 becomes 2 and row 0.5 becomes 0. The far
        // point gives column 31 and row -8, clamped to 2 and 0.
        Assert.Equal(new Vector3(column, row, 0f), field.GetFieldFromWorld(new Vector3(x, y, 0f), option));
        Assert.Equal(new Vector3(11f - column, 1f - row, 0f), field.GetWorldFromFieldNullable(column, row, 0f, option));
        // Three columns further is off the board, and the answer is null even with Clamped.
        Assert.Null(field.GetWorldFromFieldNullable(column + 3f, row, 0f, option));
    }

    /// <summary>
    /// A diagonal costs 14 against 20 for two straight steps, and is allowed between blocked
    /// corners. The million stands for "no step" and is far above any real cost, at most 62 steps
    /// of 14.
    /// </summary>
    private static int StepCost((int X, int Y) a, (int X, int Y) b) => (Math.Abs(a.X - b.X), Math.Abs(a.Y - b.Y)) switch
    {
        (1, 1) => 14,
        (0, 1) or (1, 0) => 10,
        _ => 1_000_000,
    };

    /// <summary>Tries every step from every cell reached, until none makes any cell cheaper.</summary>
    private static int? CheapestCost(HashSet<(int, int)> blocked, (int, int) start, (int, int) end)
    {
        var free = Enumerable.Range(0, Columns * Rows).Select(i => (i % Columns, i / Columns)).Except(blocked).ToArray();
        var costs = new Dictionary<(int, int), int> { [start] = 0 };
        for (var isCheaper = true; isCheaper;)
        {
            isCheaper = false;
            foreach (var cell in free)
            {
                var cost = costs.Min(reached => reached.Value + StepCost(reached.Key, cell));
                if (cost < costs.GetValueOrDefault(cell, 1_000_000))
                {
                    (costs[cell], isCheaper) = (cost, true);
                }
            }
        }

        return costs.TryGetValue(end, out var cheapest) ? cheapest : null;
    }
}
