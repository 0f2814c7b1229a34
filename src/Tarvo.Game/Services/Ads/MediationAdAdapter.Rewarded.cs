/*
 * Shows a rewarded video and keeps the next one loading. ShowRewardedVideo stores the caller's
 * callbacks and marks the format as showing; what happens next comes back as reports to
 * OnRewardedReported. A reward only sets a flag, and the closing report turns that flag into
 * success or dismissal. A video that closes or fails to display is followed by a new load, and a
 * failed load is tried again after a growing delay.
 */
namespace Tarvo.Services;

public sealed partial class MediationAdAdapter
{
    /// <summary>
    /// Failed loads in a row, and the power of two that Retry waits in seconds: the first failure
    /// waits 2, the third 8. A successful load sets it back to 0.
    /// </summary>
    private int _rewardedRetryAttempt;
    private bool _isRewarded;
    private Action? _successRewarded;
    private Action? _dismissRewarded;
    private Action? _completeRewarded;

    /// <summary>The request fails only when no video is ready; one that fails to display just completes.</summary>
    public override bool ShowRewardedVideo(
        Action? successCallback,
        Action? dismissCallback,
        Action? failCallback,
        Action? completionCallback,
        Action? videoStartedCallback,
        string segment)
    {
        // A refused request leaves the stored callbacks alone, since they may belong to a video
        // that is still up.
        if (!CanShow(AdFormat.Rewarded, _rewardedAdUnitId))
        {
            Trace("Rewarded is not ready");
            completionCallback?.Invoke();
            failCallback?.Invoke();
            return false;
        }

        (_successRewarded, _dismissRewarded, _completeRewarded) = (successCallback, dismissCallback, completionCallback);
        _videoStartedCallback = videoStartedCallback;
        // Cleared for each showing, or a reward from the last video would turn a dismissal into a
        // success.
        _isRewarded = false;
        _showing = AdFormat.Rewarded;
        service.Show(AdFormat.Rewarded, _rewardedAdUnitId);
        Trace("Rewarded is ready");
        return true;
    }

    private void LoadRewarded()
    {
        Trace("Try to load Rewarded");
        service.Load(AdFormat.Rewarded, _rewardedAdUnitId);
    }

    private void OnRewardedReported(AdEventKind kind)
    {
        switch (kind)
        {
            case AdEventKind.Loaded:
                Trace("Rewarded loaded");
                _rewardedRetryAttempt = 0;
                break;
            case AdEventKind.LoadFailed:
                Trace("Fail to load Rewarded");
                StartRoutine(Retry(++_rewardedRetryAttempt, LoadRewarded));
                break;
            case AdEventKind.Displayed:
                Trace("Rewarded started");
                _videoStartedCallback?.Invoke();
                break;
            case AdEventKind.ReceivedReward:
                Trace("Rewarded Received Reward");
                _isRewarded = true;
                break;
            case AdEventKind.Hidden:
                Trace("Rewarded dismissed");
                EndShowing(AdFormat.Rewarded, _isRewarded ? _successRewarded : _dismissRewarded, _completeRewarded, LoadRewarded);
                break;
            case AdEventKind.DisplayFailed:
                Trace("Failed to display Rewarded");
                EndShowing(AdFormat.Rewarded, null, _completeRewarded, LoadRewarded);
                break;
            case AdEventKind.Clicked:
                Trace("Rewarded clicked");
                break;
        }
    }
}
