/*
 * Handles the life of an interstitial, from loading through showing to the next load.
 * ShowInterstitial keeps the caller's callbacks in fields, because the outcome arrives later as a
 * report, and OnInterstitialReported picks the ones that fit it.
 */
namespace Tarvo.Services;

public sealed partial class MediationAdAdapter
{
    private int _interstitialRetryAttempt;
    private Action<bool>? _successInterstitial;
    private Action? _failInterstitial;
    private Action? _completeInterstitial;

    public override bool ShowInterstitial(
        Action<bool>? successCallback,
        Action? failCallback,
        Action? completionCallback,
        Action? videoStartedCallback,
        string segment)
    {
        // When none can be shown, the callbacks run before the method returns, with completion
        // ahead of failure, and the stored fields are left untouched.
        if (!CanShow(AdFormat.Interstitial, _interstitialAdUnitId))
        {
            completionCallback?.Invoke();
            failCallback?.Invoke();
            Trace("Interstitial is not ready");
            return false;
        }

        (_successInterstitial, _failInterstitial, _completeInterstitial) = (successCallback, failCallback, completionCallback);
        // The callbacks and _showing are set before the service is called, so that its reports
        // find them in place.
        _videoStartedCallback = videoStartedCallback;
        _showing = AdFormat.Interstitial;
        service.Show(AdFormat.Interstitial, _interstitialAdUnitId);
        Trace("Interstitial is ready");
        return true;
    }

    private void LoadInterstitial() => service.Load(AdFormat.Interstitial, _interstitialAdUnitId);

    private void OnInterstitialReported(AdEventKind kind)
    {
        switch (kind)
        {
            case AdEventKind.Loaded:
                Trace("Interstitial loaded");
                _interstitialRetryAttempt = 0;
                break;
            case AdEventKind.LoadFailed:
                Trace("Interstitial failed to load");
                // The first failure in a row passes 1 to Retry, the second 2; a successful load
                // sets the count back to 0.
                StartRoutine(Retry(++_interstitialRetryAttempt, LoadInterstitial));
                break;
            case AdEventKind.Displayed:
                Trace("Interstitial started");
                _videoStartedCallback?.Invoke();
                break;
            case AdEventKind.DisplayFailed:
                EndShowing(AdFormat.Interstitial, _failInterstitial, _completeInterstitial, LoadInterstitial);
                break;
            case AdEventKind.Hidden:
                // Hidden always counts as watched, since the report does not say whether the
                // player closed it early.
                var succeed = () => _successInterstitial?.Invoke(true);
                EndShowing(AdFormat.Interstitial, succeed, _completeInterstitial, LoadInterstitial);
                break;
            case AdEventKind.Clicked:
                Trace("Interstitial clicked");
                break;
        }
    }
}
