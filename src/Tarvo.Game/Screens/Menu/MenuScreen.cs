using Tarvo.Match;

namespace Tarvo.Screens;

/// <summary>What lies over the waiting level between matches.</summary>
public sealed class MenuScreen
{
    /// <summary>The game event of the button that opens the skin store.</summary>
    public const string StoreClicked = "StoreClicked";

    public MenuScreen()
    {
        var level = Ui.Label("", Theme.Text(58f), Theme.Ink);
        level.SceneObject.Add(new UILevel("Level "));
        View.Add(Ui.Pill(level, Theme.Cream).At(Anchor.Top, y: -262f));
        Play = View.Add(Ui.Button("PLAY", Theme.Go, () => GameEvents.Raise(UiEvents.FindOpponent), style: Theme.Heading));
        Play.Sized(600f, 206f).At(Anchor.Bottom, 120f, 280f);
        View.SceneObject.Add(new InterstitialBlocker(Play, "break"));

        var mark = Ui.Badge("alert", Theme.Red, 62f).Named("StoreMark");
        View.Add(Ui.IconButton("fort", () => GameEvents.Raise(StoreClicked), Theme.Purple, 200f, isRound: false))
            .Named("Store").Sized(210f, 206f).At(Anchor.Bottom, -315f, 280f).With(mark);
        StoreButton = View.SceneObject.Add(new UIStoreButton(mark.SceneObject));
    }

    public View View { get; } = Ui.View("Menu");

    public Button Play { get; }

    public UIStoreButton StoreButton { get; }
}
