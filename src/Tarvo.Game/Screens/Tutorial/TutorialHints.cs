using Tarvo.Battle;

namespace Tarvo.Screens;

/// <summary>What the tutorial draws over its levels: a sentence, the lesson's name, markers and a hand that shows the drag.</summary>
public sealed class TutorialHints
{
    private const float UnitsPerWorldUnit = 100f;
    private const float FooterHeight = 110f;

    private readonly Canvas _sentences = Canvas.OnScreen("Hints");

    public TutorialHints() =>
        _sentences.Add(Image.Plain("Footer", Theme.Ink).Sized(Screen.Width, FooterHeight).At(Anchor.Bottom, y: FooterHeight / 2f));

    public SceneObject Root => _sentences.SceneObject;

    /// <summary>A hidden ring round a building.</summary>
    public static Image MarkBuilding(Building building, Color color)
    {
        var marker = Overlay(building, DrawOrder.Markers).Add(Ui.Icon("marker", 400f, color));
        marker.SceneObject.SetActive(false);
        return marker;
    }

    /// <summary>A frame and a hand on the named button of a building's panel; they open and close with the panel.</summary>
    public static Image MarkButton(Building building, string buttonName)
    {
        var button = building.SceneObject.FindAllInChildren<Button>().Single(each => each.Name == buttonName);
        var frame = button.Add(Image.Create("Marker", Theme.Art("frame"), Theme.Gold)).Stretch(-22f, -22f, -22f, -16f);
        frame.Add(Ui.Icon("hand", 340f)).At(Anchor.Bottom, y: 34f);
        return frame;
    }

    /// <summary>A hidden hand that presses one building, drags to another and lets go, over and over.</summary>
    public static SceneObject ShowDrag(Building from, Building to)
    {
        var overlay = Overlay(from, DrawOrder.Panels);
        var hand = overlay.Add(Ui.Icon("hand", 420f));
        var way = (to.Transform.Position - from.Transform.Position).AsVector2() * UnitsPerWorldUnit;
        hand.Color = Color.White.WithAlpha(0f);
        hand.SceneObject.Add(new PresetTween(
            target => new Sequence()
                .Then(hand.TweenAlpha(1f, 0.25f))
                .Then(target.Transform.TweenScale(0.85f, 0.2f))
                .Then(target.Rect.TweenAnchoredPosition(way, 1.1f).WithEase(Ease.SineInOut))
                .Then(target.Transform.TweenScale(1f, 0.2f))
                .Then(hand.TweenAlpha(0f, 0.25f))
                .ThenWait(0.3f)
                .LoopForever(),
            playsOnStart: true));
        overlay.SceneObject.SetActive(false);
        return overlay.SceneObject;
    }

    /// <summary>A hidden view of one thing to do.</summary>
    public View Say(string sentence) => AddSentence(sentence, Theme.Night);

    /// <summary>A hidden view of a word on what was done.</summary>
    public View Praise(string sentence) => AddSentence(sentence, Theme.Go);

    /// <summary>A hidden view of a lesson's name, in the strip that the banner has in the game proper.</summary>
    public View Footer(string lesson)
    {
        var view = _sentences.Add(Ui.View(lesson));
        view.Add(Ui.Label(lesson, Theme.Text(40f), Theme.Quiet).At(Anchor.Bottom, y: FooterHeight / 2f));
        return view;
    }

    private static Canvas Overlay(Building building, int order) =>
        building.SceneObject.AddChild(Canvas.InWorld("Hint", order, 1f / UnitsPerWorldUnit));

    private View AddSentence(string sentence, Color ground)
    {
        var view = _sentences.Add(Ui.View(sentence, ViewMotion.SlideFromTop));
        view.Add(Ui.Pill(ground).Sized(1020f, 120f).At(Anchor.Top, y: -88f))
            .Add(Ui.Label(sentence, Theme.Body).Stretch(left: 40f, right: 40f));
        return view;
    }
}
