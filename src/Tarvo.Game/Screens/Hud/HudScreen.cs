namespace Tarvo.Screens;

/// <summary>The top of the screen in a match: the forces bar, and the leave button, which waits for the start.</summary>
public sealed class HudScreen
{
    /// <summary>The game event of the leave button.</summary>
    public const string LeaveClicked = "LeaveClicked";

    private const float TopRow = -88f;
    private const float BarWidth = 862f;
    private const float BarHeight = 68f;
    private const float Rim = 9f;
    private const float Gap = 2f;

    public HudScreen()
    {
        var frame = Bar.Add(Ui.Pill(Theme.Night)).Sized(BarWidth + (2f * (Rim - Gap)), BarHeight + (2f * Rim));
        frame.At(Anchor.Top, x: -68f, y: TopRow);
        var back = frame.SceneObject.AddUiChild("Back").Sized(BarWidth, BarHeight);
        back.Add(new Mask(BarHeight / 2f));

        // On the view's own object, so that it follows the level while the bar is hidden.
        Bar.SceneObject.Add(new UIForcesBalance
        {
            BackRect = back.Rect,
            Enemy2Rect = AddSegment(back, "Third", Anchor.Center),
            Enemy3Rect = AddSegment(back, "Fourth", Anchor.Center),
            EnemyRect = AddSegment(back, "Second", Anchor.Right),
            PlayerRect = AddSegment(back, "First", Anchor.Left),
        });

        LeaveButton.Add(Ui.IconButton("close", () => GameEvents.Raise(LeaveClicked)).Named("Leave")
            .At(Anchor.TopRight, -82f, TopRow));
    }

    public View Bar { get; } = Ui.View("ForcesBar", ViewMotion.SlideFromTop);

    public View LeaveButton { get; } = Ui.View("LeaveButton", ViewMotion.SlideFromTop);

    private static UiRect AddSegment(SceneObject back, string name, Anchor anchor)
    {
        var segment = back.AddUiChild(name).Pivoted(anchor).At(anchor).Sized(0f, BarHeight);
        segment.AddChild(Ui.Pill(Theme.Neutral)).Named(UIForcesBalance.FillerName).Stretch(left: Gap, right: Gap);
        segment.AddChild(Ui.Label("0", Theme.Text(42f))).Sized(82f, BarHeight);
        return segment.Rect;
    }
}
