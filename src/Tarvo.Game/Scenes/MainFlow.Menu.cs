using Tarvo.Match;
using Tarvo.Progression;
using Tarvo.Screens;

namespace Tarvo.Scenes;

public sealed partial class MainFlow
{
    private const string StoreNode = "Store";

    /// <summary>Adds the menu and the two stores that it leads to. Returns the wallet, which is not on the canvas yet.</summary>
    private WalletScreen AddMenu(SceneBuilder scene, ProgressionConfig config)
    {
        var menu = new MenuScreen();
        var wallet = new WalletScreen(config.Currencies);
        var store = new StoreScreen(config.Economy);
        var livesStore = new LivesStoreScreen(config.Currencies, config.Economy, wallet.ShowSoftIsShort);
        scene.Bindings.Bind(store.Previewer);
        Action<float> refreshMark = _ => menu.StoreButton.OnUpdate();

        // The menu gives way once the level is ready, not on the request to play, which may be refused for want of lives.
        Graph.Add(UiNodes.Menu, _canvas.Add(menu.View))
            .OnEnter(menu.StoreButton.OnUpdate)
            .OnEnter(() => config.Currencies.Soft.Updated += refreshMark)
            .OnExit(() => config.Currencies.Soft.Updated -= refreshMark)
            .OnEnter(() => wallet.OfferLives(true))
            .OnExit(() => wallet.OfferLives(false))
            .On(UiEvents.Loaded, "Waiting")
            .On(MenuScreen.StoreClicked, StoreNode)
            .On(WalletScreen.LivesClicked, UiNodes.LivesStore);
        Graph.Add(StoreNode, _canvas.Add(store.View))
            .OnExit(() => GameEvents.Raise(UiEvents.SkinChanged))
            .On(StoreScreen.BackClicked, UiNodes.Menu);
        Graph.Add(UiNodes.LivesStore, _canvas.Add(livesStore.View)).On(LivesStoreScreen.CloseClicked, UiNodes.Menu);
        return wallet;
    }

    /// <summary>Comes last, so that the wallet lies over every screen that shows it.</summary>
    private void AddWallet(WalletScreen wallet)
    {
        _canvas.With(wallet.View, wallet.Settings);
        string[] nodes = [UiNodes.Menu, StoreNode, UiNodes.LivesStore, "Win", "Lose", UiNodes.ReceiveReward, UiNodes.Chests];
        Array.ForEach(nodes, node => Graph.Find(node)!.Shows(wallet.View));
    }
}
