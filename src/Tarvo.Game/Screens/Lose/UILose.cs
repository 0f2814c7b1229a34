/*
 * Takes the player out of a lost match in two steps: OnExitClick passes Exit to the ad gate as its
 * continuation, and Exit selects the menu node before it reloads the level.
 */
using Tarvo.Match;
using Tarvo.Progression;
using Tarvo.Services;

namespace Tarvo.Screens;

/// <summary>Leads from a lost match back to the menu.</summary>
public sealed class UILose : Component
{
    [Inject] private readonly Advertisement _advertisement = null!;
    [Inject] private readonly LevelSystem _levelSystem = null!;
    [Inject] private readonly EventUIDispatcher _dispatcher = null!;
    [Inject] private readonly GameplayController _gameplayController = null!;

    /// <summary>
    /// Made on first use, because the injected advertisement is not there yet during construction.
    /// </summary>
    private AdGate Ads => field ??= new AdGate(_advertisement);

    public void OnExitClick() => Ads.TryShowInterstitial("lose", _levelSystem.LevelNum, Exit);

    private void Exit()
    {
        _dispatcher.GoToNode(UiNodes.Menu);
        _gameplayController.ReloadLevel();
    }
}
