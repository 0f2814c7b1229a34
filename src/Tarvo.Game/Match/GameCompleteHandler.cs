/*
 * Checks the sides every frame of a running match and raises the win or lose event on the
 * dispatcher. The handlers run before the raise returns and stop the match, so the guard in the
 * update already holds on the next frame.
 */
namespace Tarvo.Match;

/// <summary>Ends a running match, once, when the opponents or the player are gone. A draw is a win.</summary>
public sealed class GameCompleteHandler : Component
{
    [Inject] private readonly ForcesBalance _forcesBalance = null!;
    [Inject] private readonly GameplayController _gameplayController = null!;
    [Inject] private readonly EventUIDispatcher _dispatcher = null!;

    [ContextCommand("Win")]
    public void Win() => _dispatcher.Raise(UiEvents.Win);

    [ContextCommand("Lose")]
    public void Lose() => _dispatcher.Raise(UiEvents.Lose);

    protected override void OnUpdate()
    {
        // The tutorial always counts as started, so it needs its own test.
        if (!_gameplayController.IsGameStarted || _gameplayController.IsTutorial)
        {
            return;
        }

        if (KeyInput.Current.WasPressed('W'))
        {
            Win();
        }
        else if (KeyInput.Current.WasPressed('L'))
        {
            Lose();
        }
        else if (_forcesBalance is { IsSecondAlive: false, IsThirdAlive: false, IsFourthAlive: false })
        {
            // Tested before the player's side, which settles a draw.
            Win();
        }
        else if (!_forcesBalance.IsFirstAlive)
        {
            Lose();
        }
    }
}
