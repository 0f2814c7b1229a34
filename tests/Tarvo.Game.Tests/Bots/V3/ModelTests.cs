/*
 * Pins down the bot's geometry with numbers that can be worked out by hand. Groups are placed on
 * straight paths from Models, cut into slices, and the slices tested against a circle, which is
 * how towers find their targets. Each expected value follows from lengths and angles alone, with
 * no simulation run.
 */
using Korvane.Bot.V3;
using static Tarvo.Tests.Models;

namespace Tarvo.Tests;

public sealed class ModelTests
{
    [Theory]
    [InlineData(30f, 10f, false)]
    [InlineData(8f, 8f, true)]
    public void A_group_gets_no_further_than_the_end_of_its_path(float length, float travelled, bool hasArrived)
    {
        var group = Marching(PlayerType.First, 5f, AlongX(length), travelled: 10f);
        Assert.Equal((travelled, hasArrived), (group.Travelled, group.IsReachedEnd));
    }

    [Theory]
    [InlineData(0f, 1f, 0f, 90f)]
    [InlineData(4f, 1f, 4f, 0f)]
    [InlineData(5f, 0f, 4f, 180f)]
    [InlineData(99f, 1f, 0f, 75.96f)]
    public void A_path_is_traced_leg_by_leg(float distance, float x, float y, float angle)
    {
        // The legs measure 4 and 2. Distance 4 still belongs to the first leg, where nothing lies
        // ahead and the angle is 0; distance 5 is one unit into the second.
        var place = new MeasuredPath(new(1f, 0f, 0f), new(1f, 4f, 0f), new(-1f, 4f, 0f)).Trace(distance);
        Assert.Equal(new Vector2(x, y), place.Point);
        Assert.Equal(angle, place.Angle, 0.01f);
    }

    [Fact]
    public void A_group_is_sliced_with_all_but_its_head_one_width_behind()
    {
        Assert.Empty(SlicesOf(0f));
        // A full slice is 2 wide, so with the head at 9 both later slices lie at 7.
        Assert.Equal([(10f, 9f), (10f, 7f), (5f, 7f)], SlicesOf(25f).Select(slice => (slice.Amount, slice.Center.X)));

        var small = Assert.Single(SlicesOf(3f));
        Assert.Equal(1.2f, small.Width, 1e-5f);
        Assert.Equal(0.18f * 5f, small.Height, 1e-5f);

        static GroupModel.Segment[] SlicesOf(float amount) =>
            Marching(PlayerType.First, amount, AlongX(30f), 9f).GenerateSegments(10);
    }

    [Theory]
    [InlineData(0.5f, 1.5f, 0f, true)]
    [InlineData(2f, 0f, 1.01f, true)]
    [InlineData(2f, 0f, 0.99f, false)]
    [InlineData(1.3f, 2.4f, 0.51f, true)]
    [InlineData(1.3f, 2.4f, 0.49f, false)]
    public void A_circle_reaches_a_turned_slice_from_inside_over_an_edge_or_at_a_corner(
        float x, float y, float radius, bool reaches)
    {
        // Turned by 90 degrees, it spans -1 to 1 in x and -2 to 2 in y. The point (1.3, 2.4) is
        // thus 0.5 from the corner (1, 2).
        var upright = new GroupModel.Segment(Vector2.Zero, Width: 4f, Height: 2f, Angle: 90f, Amount: 10f);
        Assert.Equal(reaches, BotUtility.IsSegmentIntersectCircle(new Vector2(x, y), radius, upright));
    }
}
