/*
 * Builds the card once, in the constructor: a row of roadmap cells at the top, and a bar with a
 * percentage and a gift at the bottom. The visuals live under Card, while the Roadmap and the fill
 * box that drive them are added to the view's object. WinScreen puts Card in the view and hands
 * both components to UIWin, which sets them anew at each show.
 */
namespace Tarvo.Screens;

/// <summary>The victory screen's card with the roadmap above the progress box's bar.</summary>
internal sealed class ProgressCard
{
    private const float BarHeight = 80f;
    private const float CellHeight = 62f;
    private const float CellRadius = 20f;

    /// <param name="view">Holds the card's components, so that they are started before the card is first shown.</param>
    public ProgressCard(View view)
    {
        Card = Ui.Panel();
        var cells = Card.Add(SceneObject.Ui("Roadmap").Sized(830f, CellHeight).At(Anchor.Top, y: -180f));
        // Cells are made with width 0 and share the row's length, so the number of cells given to
        // Roadmap.Setup decides how wide each one is.
        cells.Add(new LineLayout(Axis.Horizontal) { Spacing = 12f, SharesLength = true });
        Roadmap = view.SceneObject.Add(new Roadmap(new Template<RoadmapElement>(Cell), cells.Transform));

        var track = Card.Add(Ui.Pill().Sized(690f, BarHeight).At(Anchor.Bottom, -70f, 105f));
        track.SceneObject.Add(new Mask(BarHeight / 2f));
        // Ends 40 units, half the bar's height, before the track's right edge.
        var fill = track.Add(Image.Plain("Fill", Theme.Purple).Stretch(right: BarHeight / 2f));
        fill.SceneObject.Add(new RoundEnd(fill));
        var percent = track.Add(Ui.Label("", Theme.Body).Named("Percent").Stretch());
        var allOwned = track.Add(Ui.Pill().Stretch());
        allOwned.Add(Ui.Label("Every skin collected!", Theme.Text(42f), Theme.Gold).Stretch());
        view.ShowStarted += Card.Add(Ui.Icon("gift", 136f).At(Anchor.BottomRight, -106f, 116f)).Wiggles().Run;
        Bar = view.SceneObject.Add(new SimpleHorizontalFillbox(useManualUpdate: true)
        {
            PercentText = percent.SceneObject.Add(new DigitTextUIElementAnimation(format: "{0}%")),
            FillingBar = fill,
            LabelProgression = percent,
            ComingSoonBlocker = allOwned.SceneObject,
        });
    }

    public Image Card { get; }

    public Roadmap Roadmap { get; }

    public SimpleHorizontalFillbox Bar { get; }

    private static RoadmapElement Cell()
    {
        var cell = Image.Plain("Cell", Theme.Night, CellRadius).Sized(0f, CellHeight);
        var fill = cell.Add(Image.Plain("Fill", Theme.Go, CellRadius).Stretch());
        var check = cell.Add(Ui.Icon("check", 44f));
        // Roadmap.Setup switches this mark off in each new cell, and Roadmap.SetIndicator turns it
        // on again; the gift stays unless a sprite, such as the key, replaces it.
        var mark = cell.Add(Ui.Icon("gift").Stretch(-4f, -104f, -4f, CellHeight + 14f));
        return cell.SceneObject.Add(new RoadmapElement(fillingTime: 0.5f)
        {
            FillingBar = fill,
            UpperIndicator = mark.SceneObject,
            Checker = check.SceneObject,
            IndicatorImage = mark,
            FilledAnimations =
            [
                check.PopsIn(),
                mark.Animated(it => it.Transform.TweenScale(1.6f, 0.25f).Loop(4, LoopKind.Yoyo)),
            ],
        });
    }
}
