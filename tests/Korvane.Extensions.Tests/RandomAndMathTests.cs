/*
 * Tests weighted choice, shuffling, combinations, remapping, clamping and a controller. Random
 * results are judged by properties that must hold for any draw or by a wide statistical range, the
 * others by exact values.
 */
namespace Korvane.Extensions.Tests;

public sealed class RandomAndMathTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Weighted_choices_follow_their_weights()
    {
        var byKey = new Dictionary<int, float> { [0] = 1, [1] = 0, [2] = 3 };
        foreach (var draw in new[] { () => RandomExtensions.IndexByWeight([1, 0, 3]), () => byKey.RandomElementByWeight(-1) })
        {
            var counts = Enumerable.Range(0, 4000).CountBy(_ => draw()).ToDictionary();
            Assert.Equal([0, 2], counts.Keys.Order());
            // Index 2 has 3 of 4 parts of the weight, so 3000 of 4000 draws are expected. The
            // standard deviation is about 27, which makes a miss by 150 very unlikely. Index 1 has
            // no weight and must not appear at all.
            Assert.InRange(counts[2], 2850, 3150);
        }

        // With no weight to go by, the list version falls back to index 0, while an empty
        // dictionary returns the default passed in.
        Assert.Equal(0, RandomExtensions.IndexByWeight([0, 0]));
        Assert.Equal(-1, new Dictionary<int, float>().RandomElementByWeight(-1));
        Assert.Null(Array.Empty<string>().RandomElement());
    }

    [Fact]
    public void A_shuffle_moves_every_element_and_loses_none()
    {
        var shuffled = RandomExtensions.Shuffle(Enumerable.Range(0, 30));

        Assert.Equal(Enumerable.Range(0, 30), shuffled.Order());
        // In the input each value equals its index, so a value found at its own index has not
        // moved.
        Assert.All(shuffled, (value, index) => Assert.NotEqual(index, value));
    }

    [Theory]
    [InlineData(3, 5, "012 013 014 023 024 034 123 124 134 234")]
    [InlineData(1, 3, "0 1 2")]
    [InlineData(3, 3, "012")]
    [InlineData(4, 3, "")]
    public void Combinations_come_in_lexicographic_order_every_time(int select, int length, string expected)
    {
        var subsets = MathExtensions.Combinations(select, length).Select(subset => string.Concat(subset));

        // The query is enumerated twice, so state left over from the first pass would spoil the
        // second. Asking for more elements than there are gives no subsets.
        Assert.Equal([expected, expected], [string.Join(' ', subsets), string.Join(' ', subsets)]);
    }

    [Fact]
    public void Distinct_elements_can_be_enumerated_twice()
    {
        var distinct = MathExtensions.DistinctBy(["a", "bb", "c"], text => text.Length);

        // c is dropped because a already has length 1. A record of seen keys shared between passes
        // would leave the second one empty.
        Assert.Equal(["a", "bb", "a", "bb"], distinct.Concat(distinct));
    }

    [Fact]
    public void Remapping_and_clamping_keep_their_edge_cases()
    {
        Assert.Equal(1.5f, 15f.Remap(0, 10, 0, 1));
        // The int version gives 1 where the float version gives 1.5. An empty source range returns
        // the lower target bound, 7, rather than dividing by zero.
        Assert.Equal([1f, 7f], [15.Remap(0, 10, 0, 1), 15.Remap(3, 3, 7, 9)]);
        // A zero vector has no direction to stretch along, so it stays below the minimum length.
        Assert.Equal(Vector2.Zero, Vector2.Zero.ClampMagnitude(1, 2));
        Assert.Equal([new(0, 1), new(0, 2)], new[] { 0.5f, 8f }.Select(y => new Vector2(0, y).ClampMagnitude(1, 2)));
        // The x bounds are crossed, 5 as the lower and 1 as the upper, and the lower one wins.
        Assert.Equal(new Vector2(5, 2), new Vector2(3, 3).ClampVectorValues(new(5, 0), new(1, 2)));
    }

    [Fact]
    public void The_controller_remembers_its_integral_and_last_error()
    {
        var controller = new PIDController(1, 10, 100);

        // First call: 1 × 2 + 10 × (2 × 0.5) + 100 × (2 - 0) / 0.5 = 412. Second: 1 + 10 × 1.5 +
        // 100 × (1 - 2) / 0.5 = -184.
        Assert.Equal([412f, -184f], [controller.UpdatePID(2, 0.5f), controller.UpdatePID(1, 0.5f)]);
    }
}
