using Tarvo.Match;
using Tarvo.Screens;

namespace Tarvo.Tests;

/// <summary>A player who wants to get on with the game, from wherever it stands, and has nothing but the pointer.</summary>
public static class WayOut
{
    private const int MostSteps = 120;
    private const float StepSeconds = 0.5f;

    private static readonly string[] Exits =
    [
        "Accept", "Allow", "Close ad", "Close options", "CloseSettings", "CloseLives", "Close", "Close tools", "back",
        "Give up", "Leave", "No, thanks", "Continue",
    ];

    extension(TestGame game)
    {
        public bool IsInTutorial => game.Host.Engine.Scenes.IsLoaded(SceneNames.Tutorial);

        /// <summary>Closes, finishes or gives up whatever is there, until the menu is up and can be used.</summary>
        public void ReturnToMenu()
        {
            for (var step = 0; game.Node != UiNodes.Menu || !game.Host.CanClick("PLAY"); step++)
            {
                if (step == MostSteps)
                {
                    var buttons = string.Join(", ", game.Host.ReachableButtons().Select(button => button.Name));
                    throw new InvalidOperationException($"There is no way from {game.Node} to the menu. In reach: {buttons}.");
                }

                game.PressOn();
                game.Host.Run(StepSeconds);
            }
        }

        /// <summary>Goes by the menu into a new match, watching a video for a life if there is none.</summary>
        public void PlayFromAnywhere()
        {
            game.ReturnToMenu();
            game.Click("PLAY");
            if (game.Node == UiNodes.LivesStore)
            {
                game.Click("Watch");
                game.Click("Collect reward");
                game.ReturnToMenu();
                game.Click("PLAY");
            }

            game.Host.RunUntil(() => game.Node == "Match");
        }

        /// <summary>One step towards the menu, if there is one to take just now.</summary>
        public void PressOn()
        {
            if (Array.Find(Exits, game.Host.CanClick) is { } exit)
            {
                game.Host.Click(exit);
            }
            else if (game.IsInTutorial)
            {
                game.FollowHint();
            }
            else if (game.Host.ReachableButtons().FirstOrDefault(IsClosedChest) is { } chest)
            {
                game.Host.Click(chest);
            }
        }
    }

    private static bool IsClosedChest(Button button) => button.SceneObject.FindInParents<UIChestElement>() is { IsOpen: false };
}
