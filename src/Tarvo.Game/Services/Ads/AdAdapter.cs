namespace Tarvo.Services;

/// <summary>One source of advertisements. Any callback may be absent, and all of them run on the main thread.</summary>
public abstract class AdAdapter : Component
{
    /// <returns>Whether an interstitial is being shown.</returns>
    public abstract bool ShowInterstitial(
        Action<bool>? successCallback,
        Action? failCallback,
        Action? completionCallback,
        Action? videoStartedCallback,
        string segment);

    /// <returns>Whether a rewarded video is being shown.</returns>
    public abstract bool ShowRewardedVideo(
        Action? successCallback,
        Action? dismissCallback,
        Action? failCallback,
        Action? completionCallback,
        Action? videoStartedCallback,
        string segment);

    public abstract bool ShowBanner(Action? bannerLoaded, Action? bannerLoadFailed, Action? bannerClicked, string segment);

    public abstract bool HideBanner();

    public abstract void Initialize(Action? initCallback);
}
