/*
 * Builds the defeat view in its constructor and collects an entrance animation for each piece as
 * that piece is added. The list runs as a whole whenever the view raises ShowStarted. Leaving is
 * handed to a UILose component on the view, which the "Continue" button calls.
 */
namespace Tarvo.Screens;

/// <summary>The defeat screen: a fallen flag, some advice, and the way back.</summary>
public sealed class LoseScreen
{
    private const float FlagY = 500f;

    private static readonly (string Icon, Color Color, string Text)[] Advice =
    [
        ("swords", Theme.Red, "Take the grey forts early"),
        ("upgrade", Theme.Go, "Upgrade to grow faster"),
        ("tower", Theme.Blue, "Guard a lane with a tower"),
    ];

    public LoseScreen()
    {
        View = Ui.ResultView("Lose", raysY: FlagY);
        var lose = View.SceneObject.Add(new UILose());
        View.Add(Ui.Icon("glow", 900f, Theme.Red.WithAlpha(0.22f)).At(Anchor.Center, y: FlagY));
        // For advice rows 0, 1 and 2 the formulas give y = -30, -180 and -330 and PopsIn values of
        // 0.3, 0.4 and 0.5. Cards are 130 high, so the step of 150 leaves gaps of 20.
        List<UIElementAnimation> entrance =
        [
            View.Add(Ui.Icon("broken_flag", 460f).At(Anchor.Center, y: FlagY)).DropsIn(260f),
            View.Add(Ui.Label("DEFEAT", Theme.Title).At(Anchor.Center, y: 160f)).PopsIn(0.15f),
            .. Advice.Select((line, i) => View.Add(Card(line).At(Anchor.Center, y: -30f - (150f * i))).PopsIn(0.3f + (0.1f * i))),
            View.Add(Ui.MainChoice("Continue", Theme.Go, lose.OnExitClick)).PopsIn(0.5f),
        ];
        View.ShowStarted += entrance.RunAll;
    }

    public View View { get; }

    private static Image Card((string Icon, Color Color, string Text) line) => Ui.Panel(cornerRadius: 44f).Sized(860f, 130f).With(
        Ui.Pill(line.Color).Sized(92f, 92f).At(Anchor.Left, x: 72f).With(Ui.Icon(line.Icon, 60f)),
        Ui.Label(line.Text, Theme.Body with { Align = TextAlign.Left }).Stretch(left: 150f, right: 30f));
}
