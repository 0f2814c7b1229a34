/*
 * Checks two displays of the progress towards a reward box, one a segmented bar and one round.
 * Start adds a display to the canvas, puts that in the active scene, injects its dependencies and
 * runs one frame. After that the tests change the shared _game.Box and let time pass, since the
 * displays move towards a new value gradually.
 */
using Tarvo.Screens;

namespace Tarvo.Tests;

public sealed class FillboxBarTests : IDisposable
{
    // The first box takes three wins, and the second four.
    private readonly ProgressionGame _game = new();
    private readonly Canvas _canvas = Canvas.OnScreen("Bars");

    [Fact]
    public void The_segmented_bar_follows_the_wins_and_is_divided_anew_for_the_next_box()
    {
        var slider = _canvas.Add(SceneObject.Ui("Slider").Sized(600f, 40f)).Add(new Slider());
        var bar = Start(new HorizontalFillbox
        {
            Slider = slider,
            DividerHolder = slider.Transform,
            DividerTemplate = new Template<Component>(() => Ui.Pill().At(Anchor.Left)),
            LabelGoalProgression = NewLabel(),
            LabelLevelProgression = NewLabel(),
        });
        _game.Box.UpdateProgress();
        _game.Host.Run(0.5f);
        // The slider counts in wins, not in parts of one: half a second into a one-second move
        // from 0 to 1 it stands at 0.5.
        Assert.Equal(0.5f, slider.Value, 0.02f);
        Assert.Equal("1/3", bar.LabelGoalProgression.Text);
        Assert.Equal([200f, 400f], Dividers());

        _game.Box.ReceiveReward();
        _game.Host.Run(1.1f);
        Assert.Equal((0f, "0/4"), (slider.Value, bar.LabelGoalProgression.Text));
        // Dividers stand at equal parts of the 600 wide slider: 600 / 3 = 200 for the first box
        // and 600 / 4 = 150 for the second. The old ones must go, or five would be found.
        Assert.Equal([150f, 300f, 450f], Dividers());

        IEnumerable<float> Dividers() => slider.Transform.Children.Select(divider => ((UiRect)divider).AnchoredPosition.X);
    }

    [Fact]
    public void The_round_box_offers_to_open_once_it_has_filled()
    {
        var open = _canvas.Add(Ui.View("Open"));
        var box = Start(new UIFillbox
        {
            Text = NewLabel(),
            OpenRewardButton = open,
            Divider3 = NewLabel().SceneObject,
            Divider4 = NewLabel().SceneObject,
        });
        foreach (var text in new[] { "33%", "67%", "100%" })
        {
            _game.Box.UpdateProgress();
            // The progress is already complete on the last pass, but the button waits until the
            // filling has been shown.
            Assert.False(open.IsShown);
            _game.Host.Run(1.1f);
            Assert.Equal(text, box.Text.Text);
        }

        Assert.Equal((true, true, false), (open.IsShown, box.Divider3.IsActive, box.Divider4.IsActive));
        // Taking the reward starts the second box at once, so the dividers for three give way to
        // those for four.
        box.OnUseClick();
        Assert.Equal((false, false, true), (open.IsShown, box.Divider3.IsActive, box.Divider4.IsActive));
        Assert.Equal((1, 0f), (_game.Box.RoundsPassed, _game.Box.Progress));
    }

    public void Dispose() => _game.Dispose();

    private Label NewLabel() => _canvas.Add(Ui.Label("", Theme.Body));

    private T Start<T>(T bar)
        where T : Component
    {
        _canvas.SceneObject.Add(bar);
        // Injection comes before the first frame, so that the bar has its dependencies when it
        // starts.
        _game.Get<Container>().Inject(_game.Host.Engine.Scenes.Active.Add(_canvas.SceneObject));
        _game.Host.Step();
        return bar;
    }
}
