namespace Tarvo.Tests;

/// <summary>How a willing pupil plays the tutorial.</summary>
public static class TutorialHabits
{
    private static readonly Vector2 OpenGround = new(540f, 1600f);

    /// <summary>Does what the hint on the screen says, if it asks for anything.</summary>
    public static void FollowHint(this TestGame game)
    {
        switch (game.Node)
        {
            case "Upgrade" or "Tower":
                var (id, button) = game.Node == "Upgrade" ? ("home", "upgrade") : ("outpost", "tower");
                var building = game.Level.Building(id);
                game.Host.Click(OpenGround);
                game.Host.Run(0.5f);

                // The developer's key may have ended the tutorial in the meantime.
                if (!building.IsDestroyed)
                {
                    game.UsePanel(building, button);
                }

                break;
            case "Send" or "Capture" or "Outgrow" or "StrikeBack":
                var strongest = game.Level.Buildings.Where(each => each.IsFirstPlayer).MaxBy(each => each.CurrentPopulation)!;
                game.Send(strongest, game.Level.Building("rival"));
                game.Host.Run(6f);
                break;
        }
    }
}
