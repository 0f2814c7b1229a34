using Tarvo.Services;

namespace Tarvo.Screens;

/// <summary>Lets a screen wait for one advertisement at a time: whatever it asks for in the meantime is dropped.</summary>
public sealed class AdGate(Advertisement advertisement)
{
    public bool IsWaiting { get; private set; }

    public void ShowRewardedVideo(string placement, Action onReward)
    {
        if (TryEnter())
        {
            advertisement.ShowRewardedVideo(onReward, null, Release, placement);
        }
    }

    /// <summary><paramref name="then"/> runs when the interstitial has ended, or at once if none is due.</summary>
    public void TryShowInterstitial(string placement, int levelNum, Action then)
    {
        if (TryEnter())
        {
            advertisement.TryShowInterstitial(Release + then, placement, levelNum);
        }
    }

    private bool TryEnter()
    {
        var wasFree = !IsWaiting;
        IsWaiting = true;
        return wasFree;
    }

    private void Release() => IsWaiting = false;
}
