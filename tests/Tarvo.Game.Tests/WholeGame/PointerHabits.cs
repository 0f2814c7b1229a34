namespace Tarvo.Tests;

/// <summary>What a player does on many screens.</summary>
public static class PointerHabits
{
    extension(TestGame game)
    {
        /// <summary>Clicks a control, and a moment later whatever is in its place.</summary>
        public void DoubleClick(string nameOrText)
        {
            game.Host.RunUntil(() => game.Host.CanClick(nameOrText));
            game.Host.Run(View.MotionSeconds + 0.05f);
            var point = game.Host.CenterOf(game.Host.FindControl(nameOrText));
            game.Host.Click(point);
            game.Host.Click(point);
        }

        /// <summary>Sits through the rewarded card that is up, or closes it early.</summary>
        public void EndVideo(bool isWatched = true)
        {
            game.Click(isWatched ? "Collect reward" : "Close ad");
            game.Host.Run(1f);
        }

        /// <summary>Starts a match and gives it up.</summary>
        public void LeaveMatch()
        {
            game.StartMatch();
            game.Click("Leave");
            game.Click("Give up");
        }

        /// <summary>The texts being drawn within the object of that name.</summary>
        public string[] TextsIn(string name) =>
            [.. game.Host.Engine.Scenes.Find(name)?.FindAllInChildren<Label>().Select(label => label.Text) ?? []];
    }
}
