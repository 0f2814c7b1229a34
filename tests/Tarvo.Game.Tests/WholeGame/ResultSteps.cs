using Korvane.SkinSystem;
using Tarvo.Match;
using Tarvo.Progression;
using Tarvo.Screens;

namespace Tarvo.Tests;

/// <summary>What a player does and sees on the screens that follow a match.</summary>
internal static class ResultSteps
{
    extension(TestGame game)
    {
        public (int Soft, int Rating, int Keys) Purse =>
            (game.Amount(CurrencyTypes.Soft), game.Amount(CurrencyTypes.Rating), game.Amount(CurrencyTypes.Keys));

        public Skin[] OwnedSkins => game.Get<SkinSystem>().GetSkins(new Filter(Availability.Available));

        public UIChestElement[] ClosedChests =>
            [.. game.Get<UIChestsView>().ChestsHolder.SceneObject.FindAllInChildren<UIChestElement>().Where(it => !it.IsOpen)];

        public int Amount(string currency) => (int)game.Currency(currency).Amount;

        /// <summary>Wins, and waits until the win screen has settled or moved on.</summary>
        public void Win()
        {
            game.SkipMatch(UiEvents.Win);
            game.Host.Run(3.5f);
        }

        public void WatchVideoFor(string button)
        {
            game.Click(button);
            game.Click("Collect reward");
            game.Host.Run(1f);
        }

        /// <summary>Clicks a way out, and sits through an interstitial if one comes.</summary>
        public void LeaveBy(string button)
        {
            game.Click(button);
            if (game.Node != UiNodes.Menu)
            {
                game.Click("Finish ad");
            }

            game.WaitFor(UiNodes.Menu);
        }

        /// <summary>Opens chests for as long as there are keys, and returns those opened.</summary>
        public List<UIChestElement> OpenChests()
        {
            List<UIChestElement> opened = [];
            while (game.Purse.Keys > 0 && game.ClosedChests is [var chest, ..])
            {
                game.Host.Click(chest.Button);
                Assert.True(chest.IsOpen);
                opened.Add(chest);
            }

            game.Host.Run(1f);
            return opened;
        }

        public void OwnEverySkin() => Array.ForEach(game.Get<SkinSystem>().GetSkins(), skin => skin.SetAvailable(true));

        public bool IsWornInLevel(Skin skin)
        {
            var (building, fighter, color) = game.Get<SkinManager>().GetSkinByPlayer(PlayerType.First);
            return skin == building || skin == fighter || skin == color;
        }

        /// <summary>Ends this launch where it stands, and starts the next some time later.</summary>
        public TestGame Relaunch(TimeSpan after = default)
        {
            game.Dispose();
            game.Host.Clock.Advance(after);
            return TestGame.InMenu(game.Host.Store, game.Host.Clock);
        }
    }
}
