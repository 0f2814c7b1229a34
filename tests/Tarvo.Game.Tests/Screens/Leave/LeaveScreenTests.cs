using SkiaSharp;
using Tarvo.Battle;

namespace Tarvo.Tests;

public sealed class LeaveScreenTests
{
    private const int Width = 540;
    private const int Height = 960;

    /// <summary>
    /// A fort whose number changes while the dialog is open shows its new number through the dim cover, and the frame is
    /// the one drawn without the board's picture of its ground.
    /// </summary>
    [Fact]
    public void The_board_behind_the_leave_dialog_is_drawn_as_it_stands()
    {
        using var game = TestGame.InMenu();
        game.StartMatch();
        game.Click("Leave");
        game.WaitFor("ConfirmLeave");
        game.Host.Run(1f);

        // The card hides the middle of the screen; the fort farthest from it shows beside it.
        var fort = game.Level.Buildings.Where(each => !each.IsFirstPlayer)
            .MaxBy(each => MathF.Abs(game.PointOf(each).Y - (Screen.Height / 2f)))!;
        var pixels = new Viewport(Width, Height).ToWindow(game.PointOf(fort));
        var around = SKRectI.Round(SKRect.Create(pixels.X - 20f, pixels.Y - 20f, 40f, 40f));
        var layer = game.Level.SceneObject.FindAllInChildren<StillLayer>().Single();
        using var before = Drawn(game, layer, isHeld: true);

        fort.SceneObject.Get<Population>().CurrentPopulation = 21;
        game.Host.Run(0.5f);
        using var held = Drawn(game, layer, isHeld: true);
        using var direct = Drawn(game, layer, isHeld: false);

        Assert.Equal("ConfirmLeave", game.Node);
        Assert.NotEqual(Region(before, around), Region(held, around));
        Assert.True(held.Bytes.AsSpan().SequenceEqual(direct.Bytes), "The frame differs from one drawn without the layer.");
    }

    private static SKColor[] Region(SKBitmap frame, SKRectI area) =>
        [.. Enumerable.Range(area.Top, area.Height).SelectMany(y => Enumerable.Range(area.Left, area.Width)
            .Select(x => frame.GetPixel(x, y)))];

    private static SKBitmap Drawn(TestGame game, StillLayer layer, bool isHeld)
    {
        var bitmap = new SKBitmap(Width, Height);
        using var canvas = new SKCanvas(bitmap);
        layer.IsEnabled = isHeld;
        game.Host.Engine.Draw(canvas, Width, Height);
        layer.IsEnabled = true;
        return bitmap;
    }
}
