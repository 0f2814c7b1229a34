/*
 * Stands in for an advertising service by running a request's callbacks synchronously, before the
 * show method returns. Interstitials and rewarded videos share Play, which fixes the order of the
 * callbacks; banners and initialisation involve no showing. Callers must therefore be ready for
 * their callbacks to run inside the call.
 */
namespace Tarvo.Services;

/// <summary>Shows nothing, and completes every request at once: as watched, or as failed if it is set not to work.</summary>
public sealed class EmptyAdAdapter(bool isDebugEnabled = false, bool isNotWorking = false) : AdAdapter
{
    private readonly bool _isDebugEnabled = isDebugEnabled;
    private readonly bool _isNotWorking = isNotWorking;

    public override void Initialize(Action? initCallback)
    {
        Trace("Initialize");
        initCallback?.Invoke();
    }

    public override bool ShowInterstitial(
        Action<bool>? successCallback,
        Action? failCallback,
        Action? completionCallback,
        Action? videoStartedCallback,
        string segment) =>
        Play("Show interstitial", videoStartedCallback, () => successCallback?.Invoke(true), failCallback, completionCallback);

    /// <summary>
    /// The dismiss callback is never run: a request here either pays out or fails.
    /// </summary>
    public override bool ShowRewardedVideo(
        Action? successCallback,
        Action? dismissCallback,
        Action? failCallback,
        Action? completionCallback,
        Action? videoStartedCallback,
        string segment) =>
        Play("Show rewarded", videoStartedCallback, successCallback, failCallback, completionCallback);

    /// <summary>
    /// Runs none of the callbacks, so Advertisement sends no banner report with this adapter.
    /// </summary>
    public override bool ShowBanner(Action? bannerLoaded, Action? bannerLoadFailed, Action? bannerClicked, string segment)
    {
        Trace("Show banner");
        return true;
    }

    public override bool HideBanner()
    {
        Trace("Hide banner");
        return true;
    }

    /// <summary>
    /// The start is announced even when the adapter is set not to work; then comes success or
    /// failure, and completion last in both cases.
    /// </summary>
    private bool Play(string message, Action? started, Action? success, Action? fail, Action? completion)
    {
        started?.Invoke();
        (_isNotWorking ? fail : success)?.Invoke();
        completion?.Invoke();
        Trace(message);
        return !_isNotWorking;
    }

    private void Trace(string message)
    {
        if (_isDebugEnabled)
        {
            Log.Info($"[{nameof(EmptyAdAdapter)}] {message}");
        }
    }
}
