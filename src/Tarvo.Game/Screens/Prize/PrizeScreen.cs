/*
 * Builds the prize view and hands its moving parts to a UIReceiveFillboxReward: three showcases on
 * the same board, one per kind of skin, and the list of entrance animations. That component's
 * HandleOpen runs on each ShowStarted, and both buttons call back into it.
 */
namespace Tarvo.Screens;

/// <summary>The full box's screen: the gift bursts, and its skin is shown on a piece of the board.</summary>
public sealed class PrizeScreen
{
    private const float BoardY = 20f;
    /// <summary>
    /// Shared by the gift's growth, the confetti's delay and the stage's entrance, so they stay in
    /// step. The buttons follow from it with 0.8 and 1.05.
    /// </summary>
    private const float BurstTime = 0.6f;

    private readonly UIReceiveFillboxReward _prize;

    public PrizeScreen()
    {
        View = Ui.ResultView("Prize", raysY: BoardY);
        var glow = View.Add(Ui.Icon("glow", 1700f, Theme.Purple.WithAlpha(0.6f)).At(Anchor.Center, y: BoardY));
        var title = View.Add(Ui.Label("PRIZE!", Theme.Title).At(Anchor.Center, y: 610f));
        var gift = View.Add(Ui.Icon("gift", 420f).At(Anchor.Center, y: BoardY));
        var board = Ui.Panel(Theme.Sand, 64f).Sized(920f, 840f);
        var edge = Ui.Panel(Color.Lerp(Theme.Sand, Theme.Ink, 0.22f), 64f).Sized(920f, 840f).At(Anchor.Center, y: -18f);
        var stage = View.Add(Ui.Holder("Stage").At(Anchor.Center, y: BoardY).With(edge, board));
        View.Add(Ui.Sparkle(70f).At(Anchor.Center, -345f, 665f));
        View.Add(Ui.Sparkle(50f).At(Anchor.Center, 340f, 560f));
        // The lambdas read _prize only when clicked. The buttons must exist before the reward
        // component, whose animations include them, so a direct method reference would meet a null
        // field here.
        var claim = View.Add(Ui.MainChoice("Claim", Theme.Go, () => _prize!.ClaimButton(), "video"));
        var noThanks = View.Add(Ui.NoThanks(() => _prize!.OnExitClick()));
        View.Add(SceneObject.Ui("Confetti").At(Anchor.Center, y: 300f)).Add(new Confetti(delay: BurstTime));

        _prize = View.SceneObject.Add(new UIReceiveFillboxReward
        {
            UiBuildingSkinReward = board.Add(Showcases.Building()),
            UiFighterSkinReward = board.Add(Showcases.Fighter()),
            UiColorSkinReward = board.Add(Showcases.Color()),
            Animations =
            [
                glow.Breathes(1.12f, 1.4f),
                title.PopsIn(),
                gift.Animated(Burst),
                stage.PopsIn(BurstTime),
                claim.PopsIn(BurstTime + 0.2f),
                noThanks.PopsIn(BurstTime + 0.45f),
            ],
        });
        View.ShowStarted += _prize.HandleOpen;
    }

    public View View { get; }

    /// <summary>
    /// The gift grows and shakes together for 0.6 seconds, then shrinks to nothing in 0.15, which
    /// makes 0.75 in all.
    /// </summary>
    private static Sequence Burst(SceneObject gift) => new Sequence()
        .Then(gift.Transform.TweenScale(1.4f, BurstTime).WithEase(Ease.QuadIn))
        .With(gift.Transform.Shake(BurstTime, strength: 22f, vibrato: 24))
        .Then(gift.Transform.TweenScale(0f, 0.15f));
}
