/*
 * Checks the wallet's counting label and the button that sells a currency for a video plus a
 * price. Both tests change the soft while something is still under way, a count or a video, and
 * check that the final amounts are right.
 */
using Tarvo.Progression;
using Tarvo.Screens;

namespace Tarvo.Tests;

public sealed class CurrencyWidgetTests
{
    [Fact]
    public void A_change_during_a_count_finishes_it_and_counts_on_from_there()
    {
        using var game = TestGame.InMenu();
        var soft = game.Currency(CurrencyTypes.Soft);
        var label = game.Host.Engine.Scenes.Find(CurrencyTypes.Soft)!.GetInChildren<Label>();
        soft.Earn(1000);
        game.Host.Run(0.3f);
        Assert.InRange(int.Parse(label.Text), 1, 999);

        soft.Spend(400);
        // The new change ends the running count at once: the label jumps to 1000 at its normal
        // scale, with no time run, and counts down to 600 from there.
        Assert.Equal(("1000", Vector3.One), (label.Text, label.Transform.LocalScale));
        game.Host.Run(0.5f);
        Assert.True(label.Color.G < 0.5f, "a loss flashes red");
        game.Host.Run(0.6f);
        Assert.Equal(("600", Vector3.One, Color.White), (label.Text, label.Transform.LocalScale, label.Color));
    }

    /// <summary>
    /// Two keys cost 30 soft and a video. With 40 the deal leaves 10; when 20 are spent during the
    /// video, the 20 left do not cover the price, so nothing is taken and no keys are given.
    /// </summary>
    [Theory]
    [InlineData(0, 10, 2)]
    [InlineData(20, 20, 0)]
    public void A_video_that_also_costs_a_currency_pays_only_if_that_is_still_there(int spentMeanwhile, int softLeft, int keys)
    {
        using var game = TestGame.InMenu();
        var soft = game.Currency(CurrencyTypes.Soft);
        var button = Ui.Button("Keys", Theme.Go);
        var offer = button.SceneObject.Add(new UIAddAdsCurrencyButton(game.Currency(CurrencyTypes.Keys), 2f, soft, cost: 30f));
        button.Clicked.Add(offer.OnClick);
        var scene = game.Get<UIStore>().SceneObject.Scene!;
        // The button is not part of the game's own scenes, so it is added to the store's scene and
        // injected from that scene's container before the first step.
        scene.Container.Inject(scene.Add(Canvas.OnScreen("Offer", order: 1).With(button).SceneObject));
        game.Host.Step(2);
        Assert.False(button.IsInteractable);

        soft.Set(40);
        game.Click("Keys");
        soft.Spend(spentMeanwhile);
        game.EndVideo();
        Assert.Equal((softLeft, keys), (soft.Amount, game.Currency(CurrencyTypes.Keys).Amount));
    }
}
