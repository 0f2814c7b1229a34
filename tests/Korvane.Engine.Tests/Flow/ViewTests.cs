/*
 * Tests the showing and hiding of a View: the order of its four events, where its content ends up,
 * and when that content runs and takes input. AddView writes each event to Heard, so a full
 * showing reads as the four entries of OneShowing. Motions take time, so the tests run frames
 * between commands.
 */
namespace Korvane.Engine.Tests;

public sealed class ViewTests : UiTest
{
    private static readonly string[] OneShowing = ["show", "shown", "hide", "hidden"];

    /// <summary>
    /// A pause of 0.1 cuts a motion short, while 1 lets it run its time. The repeated Show and Hide
    /// must raise nothing new.
    /// </summary>
    [Theory]
    [InlineData(ViewMotion.Fade, 0.1f)]
    [InlineData(ViewMotion.Pop, 0.1f)]
    [InlineData(ViewMotion.SlideFromTop, 0.1f)]
    [InlineData(ViewMotion.SlideFromBottom, 1f)]
    public void Each_showing_raises_each_event_once_and_ends_in_place_however_it_is_cut_short(ViewMotion motion, float pause)
    {
        var view = AddView(motion);
        foreach (var command in new[] { view.Show, view.Show, view.Hide, view.Hide, view.Show })
        {
            command();
            // Kills the tween that the command has just started, so the view must reach its end
            // and raise its closing event without it.
            Tween.KillAll();
            Host.Run(pause);
        }

        Host.Run(0.3f);

        Assert.Equal([.. OneShowing, "show", "shown"], Heard);
        Assert.Equal(0f, Vector2.Distance(Middle, view.Content.Transform.Position.AsVector2()), 0.01f);
        Assert.Equal(Vector3.One, view.Content.Transform.Scale);
        Assert.Equal(1f, view.Content.Get<Group>().Opacity);
    }

    [Fact]
    public void Content_is_active_before_the_show_starts_and_takes_no_input_once_it_is_hiding()
    {
        var view = AddView();
        var button = view.Add(NewButton("Play"));
        Assert.False(button.IsRunning);
        view.ShowStarted += () => Heard.Add($"running {button.IsRunning}");

        view.Show();
        Host.Run(0.3f);
        view.Hide();
        // The content is still visible on its way out, but the click must leave no entry in Heard.
        Host.Click(Middle);
        Assert.True(view.IsVisible);
        Host.Run(0.3f);

        Assert.Equal(["show", "running True", "shown", "hide", "hidden"], Heard);
        Assert.False(view.IsVisible || button.IsRunning);
        // Only the content is switched off; the view itself keeps running.
        Assert.True(view.IsRunning);
    }

    [Fact]
    public void A_view_that_starts_shown_says_so_once_and_may_be_hidden_by_its_own_handler()
    {
        var view = AddView(startsShown: true);
        // A handler that throws must be logged without stopping the events that follow.
        view.ShowStarted += () => throw new InvalidOperationException("broken");
        view.ShowFinished += view.HideInstantly;

        // The view is set to start shown, so this call must not raise "show" a second time.
        view.Show();
        Host.Step(3);

        Assert.Equal(OneShowing, Heard);
        Assert.False(view.Content.IsActive);
        Assert.Contains("broken", Assert.Single(Host.Log.Errors));
    }

    private View AddView(ViewMotion motion = ViewMotion.Fade, bool startsShown = false)
    {
        // The handlers are hooked up after Add, so a view that starts shown must not announce
        // itself during Add.
        var view = Root.Add(View.Create("View", motion, startsShown));
        view.ShowStarted += () => Heard.Add("show");
        view.ShowFinished += () => Heard.Add("shown");
        view.HideStarted += () => Heard.Add("hide");
        view.HideFinished += () => Heard.Add("hidden");
        return view;
    }
}
