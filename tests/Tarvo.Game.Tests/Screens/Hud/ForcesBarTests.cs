/*
 * Checks the bar that compares the sides' forces, and the colour helper that shifts saturation.
 * The first test builds a level with one building for each living side, lets the bar settle for
 * half a second and compares the width of each segment with the whole.
 */
using Tarvo.Screens;

namespace Tarvo.Tests;

public sealed class ForcesBarTests
{
    /// <summary>Forces and shares are the first side's to the fourth's; a side with a force of -1 has no building.</summary>
    [Theory]
    [InlineData(new[] { 30, 70, -1, -1 }, new[] { 0.3f, 0.7f, 0f, 0f })]
    [InlineData(new[] { 95, 5, -1, -1 }, new[] { 0.9f, 0.1f, 0f, 0f })]
    [InlineData(new[] { 0, 0, 0, -1 }, new[] { 0.1f, 0.1f, 0.1f, 0f })]
    [InlineData(new[] { 10, 20, 30, 40 }, new[] { 0.1f, 0.2f, 0.3f, 0.4f })]
    public void The_bar_is_split_by_force_with_a_least_share_for_each_living_side(int[] forces, float[] shares)
    {
        using var game = TestGame.InMenu();
        var buildings = forces.Index().Where(side => side.Item >= 0)
            .Select(side => TestField.Spawner($"b{side.Index}", 0f, side.Index * 3f, PlayerType.First + side.Index, side.Item));
        game.SetUpLevel([.. buildings]);
        game.Host.Run(0.5f);

        var bar = game.Get<UIForcesBalance>();
        UiRect[] segments = [bar.PlayerRect, bar.EnemyRect, bar.Enemy2Rect, bar.Enemy3Rect];
        // A living side gets at least a tenth: with 95 and 5 the smaller share rises from 0.05 to
        // 0.1 and the larger falls to 0.9. When all forces are 0, each living side has just that
        // tenth and the bar is not filled.
        Assert.Equal(shares, segments.Select(segment => MathF.Round(segment.Size.X / bar.BackRect.Size.X, 3)));
        Assert.Equal(
            forces.Select(force => force < 0 ? null : $"{force}"),
            segments.Select(segment => segment.SceneObject.FindInChildren<Label>()?.Text));
        if (forces[3] > 0)
        {
            // The third side's segment follows the player's directly, and the fourth's comes after
            // it.
            Assert.Equal(RightEdge(bar.PlayerRect), RightEdge(bar.Enemy2Rect) - bar.Enemy2Rect.Size.X, 2f);
            Assert.Equal(RightEdge(bar.Enemy2Rect), RightEdge(bar.Enemy3Rect) - bar.Enemy3Rect.Size.X, 2f);
        }
    }

    [Fact]
    public void Saturation_shifts_without_touching_hue_or_value_and_is_not_clamped()
    {
        // Orange has saturation 1, which drops to 0.5: blue rises to 1 - 0.5 = 0.5 and green to
        // 0.75. White goes from 0 to -0.5, so green and blue reach 1.5.
        Assert.Equal(new Color(1f, 0.75f, 0.5f), new Color(1f, 0.5f, 0f, 0.2f).AddSaturation(-0.5f));
        Assert.Equal(new Color(1f, 1.5f, 1.5f), Color.White.AddSaturation(-0.5f));
    }

    private static float RightEdge(UiRect rect) => rect.LocalPosition.X + rect.Bounds.Right;
}
