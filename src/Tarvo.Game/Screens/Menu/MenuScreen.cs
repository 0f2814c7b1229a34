using Tarvo.Match;

namespace Tarvo.Screens;

/// <summary>What lies over the waiting level between matches.</summary>
public sealed class MenuScreen
{
    /// <summary>The game event of the button that opens the skin store.</summary>
    public const string StoreClicked = "StoreClicked";

    // Low enough to leave every level's buildings in sight.
    private const float ButtonY = 238f;
    private const float ButtonHeight = 176f;

    public MenuScreen()
    {
        var level = Ui.Label("", Theme.Text(58f), Theme.Ink);
        level.SceneObject.Add(new UILevel("Level "));
        View.Add(Ui.Pill(level, Theme.Cream).At(Anchor.Top, y: -262f));
        Play = View.Add(Ui.Button("PLAY", Theme.Go, () => GameEvents.Raise(UiEvents.FindOpponent), style: Theme.Heading));
        Play.Sized(600f, ButtonHeight).At(Anchor.Bottom, 108f, ButtonY);
        View.SceneObject.Add(new InterstitialBlocker(Play, "break"));

        var mark = Ui.Badge("alert", Theme.Red, 62f).Named("StoreMark");
        View.Add(Ui.IconButton("fort", () => GameEvents.Raise(StoreClicked), Theme.Purple, 180f, isRound: false))
            .Named("Store").Sized(186f, ButtonHeight).At(Anchor.Bottom, -315f, ButtonY).With(mark);
        StoreButton = View.SceneObject.Add(new UIStoreButton(mark.SceneObject));
    }

    public View View { get; } = Ui.View("Menu");

    public Button Play { get; }

    public UIStoreButton StoreButton { get; }
}
