/*
 * Compares positions and sizes computed by the line and grid layouts with values worked out by
 * hand. FromMiddle turns the centres of items into offsets from the middle of the screen, with y
 * pointing up.
 */
namespace Korvane.Engine.Tests;

public sealed class LayoutTests : UiTest
{
    [Fact]
    public void Nested_lines_fit_what_they_hold_without_its_inactive_and_destroyed_parts()
    {
        var (left, off, gone, right, under) = (Box(100f, 40f), Box(9f, 9f), Box(9f, 9f), Box(50f, 60f), Box(20f, 20f));
        var column = Root.Add(Line(Axis.Vertical).With(Line(Axis.Horizontal).With(left, off, gone, right), under));
        column.Padding = new Margins(5f);
        off.SceneObject.SetActive(false);
        gone.SceneObject.Destroy();

        Layout.Resolve(Root.SceneObject);

        // The row is 100 + 10 + 50 = 160 wide and 60 high. With the box of 20 below, a gap of 10
        // and padding of 5 all round, the column measures 170 by 60 + 10 + 20 + 10 = 100.
        Assert.Equal(new Vector2(170f, 100f), column.SceneObject.Rect.Size);
        Assert.Equal([new(-30f, 15f), new(55f, 15f), new(0f, -35f)], FromMiddle(left, right, under));
    }

    [Fact]
    public void A_grid_fills_rows_from_the_upper_left()
    {
        Image[] cells = [Box(1f, 1f), Box(1f, 1f), Box(1f, 1f)];
        // Two rows of 50 and a gap of 10 make 110, so the centres lie 30 above and below the
        // middle.
        var grid = new GridLayout(2, new Vector2(100f, 50f)) { Spacing = 10f, FitsHeight = true };
        Root.Add(Box(210f, 0f)).SceneObject.Add(grid).With(cells);

        Assert.Equal([new(-55f, 30f), new(55f, 30f), new(-55f, -30f)], FromMiddle(cells));
    }

    private static LineLayout Line(Axis axis) =>
        SceneObject.Ui("Line").Add(new LineLayout(axis) { Spacing = 10f, FitsWidth = true, FitsHeight = true });

    private Vector2[] FromMiddle(params Image[] items) => [.. items.Select(item => Host.CenterOf(item) - Middle)];
}
