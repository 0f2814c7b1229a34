/*
 * Reacts to UiEvents.Break by locking the given button, waiting DELAY seconds in a routine and
 * then asking for an interstitial.
 */
using Tarvo.Match;
using Tarvo.Progression;
using Tarvo.Services;

namespace Tarvo.Screens;

/// <summary>Asks for an interstitial shortly after the player leaves a match, and locks a button until that is over.</summary>
public sealed class InterstitialBlocker(Button button, string placement) : Component
{
    private const float DELAY = 1f;

    private readonly Button _button = button;
    private readonly string _placement = placement;
    [Inject] private readonly Advertisement _advertisement = null!;
    [Inject] private readonly LevelSystem _levelSystem = null!;
    [Inject] private readonly EventUIDispatcher _dispatcher = null!;

    protected override void OnStart() => _dispatcher.AddHandler(UiEvents.Break, Lock);

    private void Lock()
    {
        // Locked before the routine starts, so the button cannot be pressed during the wait.
        _button.IsInteractable = false;
        StartRoutine(ShowInterstitialWithDelay());
    }

    private IEnumerator<Wait> ShowInterstitialWithDelay()
    {
        yield return Wait.Seconds(DELAY);
        // This callback is the only place in the class that unlocks the button, so it stays locked
        // until the advertisement calls back.
        _advertisement.TryShowInterstitial(() => _button.IsInteractable = true, _placement, _levelSystem.LevelNum);
    }
}
