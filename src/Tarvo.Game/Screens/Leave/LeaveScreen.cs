using Tarvo.Match;

namespace Tarvo.Screens;

/// <summary>Asks whether the player means to leave the match, which goes on behind it, and shows what that costs.</summary>
public sealed class LeaveScreen
{
    /// <summary>The game event of the button that returns to the match.</summary>
    public const string StayClicked = "StayClicked";

    public LeaveScreen()
    {
        View.Add(Ui.Label("It will cost you", Theme.Body, Theme.Quiet).At(Anchor.Center, y: 150f));
        AddCost(Ui.Label("-1<sprite=0>", Theme.Large with { Sprites = [Theme.Art("heart")] }), x: -150f);
        AddCost(Ui.Label("", Theme.Large with { Sprites = Theme.StarSprites }), x: 150f)
            .SceneObject.Add(new UIRaitingAmountSetter());
        AddChoice("Give up", Theme.Red, UiEvents.Break, x: -202f);
        AddChoice("Fight on", Theme.Go, StayClicked, x: 202f);
    }

    public View View { get; } = Ui.Dialog("LeaveConfirmation", "Leave the battle?");

    private Label AddCost(Label cost, float x) =>
        View.Add(Ui.Pill().Sized(260f, 130f).At(Anchor.Center, x, 20f)).Add(cost.Stretch());

    private void AddChoice(string text, Color color, string gameEvent, float x) =>
        View.Add(Ui.Button(text, color, () => GameEvents.Raise(gameEvent)).Sized(356f, 176f).At(Anchor.Center, x, -225f));
}
