using Tarvo.Match;

namespace Tarvo.Screens;

/// <summary>What lies over the waiting level between matches.</summary>
public sealed class MenuScreen
{
    public MenuScreen()
    {
        var level = Ui.Label("", Theme.Text(58f), Theme.Ink);
        level.SceneObject.Add(new UILevel("Level "));
        View.Add(Ui.Pill(level, Theme.Cream).At(Anchor.Top, y: -262f));
        Play = View.Add(Ui.Button("PLAY", Theme.Go, () => GameEvents.Raise(UiEvents.FindOpponent), style: Theme.Heading));
        Play.Sized(600f, 206f).At(Anchor.Bottom, y: 280f);
    }

    public View View { get; } = Ui.View("Menu");

    public Button Play { get; }
}
