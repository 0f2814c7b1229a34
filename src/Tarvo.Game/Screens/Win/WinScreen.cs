/*
 * Builds the whole victory view in its constructor and leaves the behaviour to a UIWin component,
 * which gets the labels, buttons and progress parts it drives. The view's events then run the
 * screen: the start of a show grants the rewards and plays the entrance, its finish starts the
 * progress step, and the start of hiding stops the timed one.
 */
namespace Tarvo.Screens;

/// <summary>The victory screen: stars, the rewards counting up, the way to the next prizes, and the offer to multiply.</summary>
public sealed class WinScreen
{
    private const float StarsY = 625f;

    /// <summary>
    /// Holds the animations that play at every show; those that depend on the offer go to UIWin
    /// instead, which decides whether to run them.
    /// </summary>
    private readonly List<UIElementAnimation> _entrance = [];
    private readonly UIWin _win;

    public WinScreen()
    {
        View = Ui.ResultView("Win", raysY: StarsY - 60f);
        AddHeadline();
        var reward = AddReward("Reward", x: -210f, Theme.CoinSprites, delay: 0.3f);
        var rating = AddReward("Rating", x: 210f, Theme.StarSprites, delay: 0.42f);
        // Coins must come before stars: UIWin's pending text writes the soft reward with sprite 0
        // and the rating with sprite 1.
        var bothSprites = Theme.Text(38f) with { Sprites = [.. Theme.CoinSprites, .. Theme.StarSprites] };
        var pending = View.Add(Ui.Label("", bothSprites, Theme.Quiet).Named("Pending").At(Anchor.Center, y: 62f));
        var progress = new ProgressCard(View);
        View.Add(progress.Card.At(Anchor.Center, y: -205f));

        // The buttons are needed to build UIWin, so their handlers read _win only when clicked, by
        // which time the constructor has set it.
        var multiply = View.Add(Ui.MainChoice("Multiply", Theme.Go, () => _win!.OnGetIncreaseClick(), "video"));
        var noThanks = View.Add(Ui.NoThanks(() => _win!.OnExitClick()));
        var proceed = View.Add(Ui.MainChoice("Continue", Theme.Go, () => _win!.OnExitClick()));
        View.Add(SceneObject.Ui("Confetti").At(Anchor.Center, y: StarsY)).Add(new Confetti(delay: 0.35f));

        _win = View.SceneObject.Add(new UIWin
        {
            RatingText = rating,
            RewardText = reward,
            Continue = proceed.PopsIn(0.3f),
            NoThanksButton = noThanks.SceneObject,
            IncreaseRewardButton = multiply.SceneObject,
            Animations = [multiply.PopsIn(0.55f), noThanks.PopsIn(0.8f)],
            IncreaseText = multiply.Caption(),
            PendingText = pending,
            HorizontalFillbox = progress.Bar,
            Roadmap = progress.Roadmap,
            KeyIcon = Theme.Art("key"),
        });
        // Handlers run in the order they are added, so UIWin has set its texts and shown or hidden
        // the offer before the entrance starts.
        View.ShowStarted += _win.OnStartShow;
        View.ShowStarted += _entrance.RunAll;
        View.ShowFinished += _win.OnFinishShow;
        View.HideStarted += _win.OnStartHide;
    }

    public View View { get; }

    private void AddHeadline()
    {
        var glow = View.Add(Ui.Icon("glow", 900f, Theme.Gold.WithAlpha(0.3f)).At(Anchor.Center, y: StarsY - 30f));
        _entrance.Add(glow.Breathes(1.15f, 1.4f));
        AddStar(x: -225f, y: StarsY - 65f, size: 205f, tilt: 16f, delay: 0.08f);
        AddStar(x: 225f, y: StarsY - 65f, size: 205f, tilt: -16f, delay: 0.2f);
        AddStar(x: 0f, y: StarsY, size: 300f, tilt: 0f, delay: 0.32f);
        View.Add(Ui.Sparkle(64f).At(Anchor.Center, -165f, StarsY + 105f));
        View.Add(Ui.Sparkle(46f).At(Anchor.Center, 345f, StarsY + 45f));
        View.Add(Ui.Sparkle(36f).At(Anchor.Center, -375f, StarsY - 120f));
        _entrance.Add(View.Add(Ui.Label("VICTORY", Theme.Title).At(Anchor.Center, y: 350f)).PopsIn());
    }

    private void AddStar(float x, float y, float size, float tilt, float delay)
    {
        var star = View.Add(Ui.Icon("star", size).At(Anchor.Center, x, y));
        star.Transform.LocalRotation = Rotations.AboutZ(tilt);
        _entrance.Add(star.PopsIn(delay));
    }

    private DigitTextUIElementAnimation AddReward(string name, float x, IReadOnlyList<Sprite> sprites, float delay)
    {
        var label = Ui.Label("", Theme.Text(76f) with { Sprites = sprites }).Named(name).Stretch(left: 24f, right: 24f);
        var chip = View.Add(Ui.Panel(cornerRadius: 44f).Sized(380f, 150f).At(Anchor.Center, x, 180f).With(label));
        // The chip starts 0.15 s before its digits: the reward's at 0.15 for a count at 0.3, the
        // rating's at 0.27 for one at 0.42.
        _entrance.Add(chip.PopsIn(delay - 0.15f));
        return label.SceneObject.Add(new DigitTextUIElementAnimation(delay, format: "+{0} <sprite=0>"));
    }
}
