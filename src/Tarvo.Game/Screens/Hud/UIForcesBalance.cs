/*
 * Turns each balance update into segment widths, positions and counted numbers, and each level
 * change into segment colours. Creation wraps the four rects in Segment objects, and the start
 * measures the full bar and subscribes to both events. An update works out the opponents' shares
 * first and fits the player's into what they leave, then every segment animates its own width and
 * number. The two middle segments also place themselves again as the widths change.
 */
using System.Globalization;
using Tarvo.Battle;
using Tarvo.Match;
using Tarvo.Progression;

namespace Tarvo.Screens;

/// <summary>
/// The bar that splits its width among the four sides by their forces. The player's segment grows from the left end and the
/// second side's from the right; the other two are placed between them, measured from the centre.
/// </summary>
public sealed class UIForcesBalance(
    float minSizePercent = 0.1f,
    float sizeChangingDuration = 0.2f,
    float textUpdateDuration = 0.2f,
    float colorSaturationDelta = -0.1f) : Component
{
    /// <summary>The child of each segment that takes the side's colour.</summary>
    public const string FillerName = "Filler";

    /// <summary>
    /// The least share a living side gets, so that a very small force still has a visible segment.
    /// </summary>
    private readonly float _minSizePercent = minSizePercent;
    private readonly float _sizeChangingDuration = sizeChangingDuration;
    private readonly float _textUpdateDuration = textUpdateDuration;
    private readonly float _colorSaturationDelta = colorSaturationDelta;
    [Inject] private readonly ForcesBalance _balance = null!;
    [Inject] private readonly LevelController _levelController = null!;
    [Inject] private readonly SkinManager _skinManager = null!;
    private Segment[] _segments = [];
    private float _startWidth;
    private float _startHeight;

    public required UiRect BackRect { get; init; }

    public required UiRect PlayerRect { get; init; }

    public required UiRect EnemyRect { get; init; }

    public required UiRect Enemy2Rect { get; init; }

    public required UiRect Enemy3Rect { get; init; }

    /// <summary>
    /// From left to right the bar runs First, Third, Fourth, Second. The middle two are placed from
    /// their neighbours' current widths: with 300, 100, 100 and 300 on a bar of 800, Third gets
    /// (300 - 400) / 2 = -50 from the centre and so covers 300 to 400, and Fourth gets +50 and
    /// covers 400 to 500.
    /// </summary>
    protected override void OnCreate() => _segments =
    [
        new(PlayerType.First, PlayerRect),
        new(PlayerType.Second, EnemyRect),
        new(PlayerType.Third, Enemy2Rect, () => Centre(Enemy2Rect, PlayerRect.Size.X, EnemyRect.Size.X + Enemy3Rect.Size.X)),
        new(PlayerType.Fourth, Enemy3Rect, () => Centre(Enemy3Rect, PlayerRect.Size.X + Enemy2Rect.Size.X, EnemyRect.Size.X)),
    ];

    /// <summary>
    /// The full size is measured once, before any update can arrive, because every later width is a
    /// share of it.
    /// </summary>
    protected override void OnStart()
    {
        (_startWidth, _startHeight) = (BackRect.Size.X, BackRect.Size.Y);
        _balance.BalanceUpdated += OnBalanceUpdated;
        _levelController.LevelChanged += OnLevelChanged;
    }

    protected override void OnDestroy()
    {
        _balance.BalanceUpdated -= OnBalanceUpdated;
        _levelController.LevelChanged -= OnLevelChanged;
    }

    /// <summary>Puts a segment in the middle of what the widths taken to its left and right leave of the bar.</summary>
    private static void Centre(UiRect segment, float left, float right) =>
        segment.AnchoredPosition = segment.AnchoredPosition with { X = (left - right) / 2f };

    private void OnLevelChanged(LevelInfo level)
    {
        foreach (var segment in _segments)
        {
            // A side whose skin has no colour entry keeps the filler colour it had.
            if (_skinManager.GetSkinByPlayer(segment.Side).Color is { } skin)
            {
                segment.Filler.Color = skin.Palette.SpawnerLevel0.Color.AddSaturation(_colorSaturationDelta);
            }
        }
    }

    private void OnBalanceUpdated()
    {
        var opponents = OpponentShare(PlayerType.Second) + OpponentShare(PlayerType.Third) + OpponentShare(PlayerType.Fourth);
        // Raising small opponents to the minimum takes width from the player: with 0.5 for the
        // player and 0.05 and 0.45 for two opponents, they take 0.1 + 0.45, which leaves the
        // player 0.45. The player's own minimum is applied last and wins.
        var playerShare = MathF.Max(MathF.Min(_balance.FirstNormalized, 1f - opponents), _minSizePercent);
        foreach (var segment in _segments)
        {
            var isPlayer = segment.Side == PlayerType.First;
            var share = isPlayer ? playerShare : OpponentShare(segment.Side);
            segment.Text.SceneObject.SetActive(isPlayer || _balance.IsAlive(segment.Side));
            segment.Resize(new Vector2(share * _startWidth, _startHeight), _sizeChangingDuration);
            // The number is the side's real amount, not the share adjusted for width.
            segment.CountTo(_balance.AmountOf(segment.Side), _textUpdateDuration);
        }
    }

    /// <summary>
    /// A side that is out gets no width at all, while a living one never falls below the minimum.
    /// </summary>
    private float OpponentShare(PlayerType side) =>
        _balance.IsAlive(side) ? Math.Clamp(_balance.ShareOf(side), _minSizePercent, 1f) : 0f;

    private sealed class Segment(PlayerType side, UiRect rect, Action? place = null)
    {
        public PlayerType Side => side;

        public Label Text { get; } = rect.SceneObject.GetInChildren<Label>();

        /// <summary>
        /// The rect must already have a child of this name when the segment is built, or
        /// construction fails.
        /// </summary>
        public Image Filler { get; } = rect.Find(FillerName)!.SceneObject.Get<Image>();

        public void Resize(Vector2 size, float seconds)
        {
            // Updates can come faster than a resize finishes, so the old one is ended before it
            // can compete for the width.
            Tween.KillByTarget(rect);
            var tween = rect.TweenSize(size, seconds);
            if (place is not null)
            {
                // Runs on each step, since the neighbours' widths this position depends on are
                // changing too.
                tween.OnStep(place);
            }
        }

        /// <summary>Counts on from whatever the label shows.</summary>
        public void CountTo(int amount, float seconds)
        {
            // The count is keyed by the label and the resize by the rect, so restarting one leaves
            // the other running.
            Tween.KillById(Text);
            Tween.To(ReadNumber, shown => Text.SetNumber(shown, "F0"), amount, seconds).WithId(Text);
        }

        /// <summary>
        /// The label itself holds the running count, so its text must be a number from the start;
        /// anything else makes the parse throw.
        /// </summary>
        private float ReadNumber() => float.Parse(Text.Characters, CultureInfo.InvariantCulture);
    }
}
