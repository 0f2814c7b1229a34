/*
 * Passes each request for an advertisement to one adapter, chosen in RegisterInstance, which must
 * therefore run before any show method. Callers' callbacks are wrapped on the way, so that starts
 * and ends go to analytics, and the adapter's return value is reported as availability.
 * TryShowInterstitial adds pacing by level, request count and cooldown; ShowInterstitial and
 * ShowRewardedVideo skip it, though a rewarded video that pays out also restarts the cooldown.
 */
using Korvane.Extensions;

namespace Tarvo.Services;

/// <summary>The one place where the game asks for advertisements. It paces interstitials and reports what was shown.</summary>
public sealed class Advertisement(
    Advertisement.Adapters[] adapters,
    int startShowingAfterLevel = 2,
    int showAfterClicks = 3,
    float cooldownAfterShowingAnyAd = 30f,
    bool enableEmptyAdapter = false,
    bool isForceSetupAdapter = false,
    Advertisement.AdvType forceSetupAdapter = Advertisement.AdvType.Empty) : Singleton<Advertisement>
{
    private const string Interstitial = "interstitial";
    private const string Rewarded = "rewarded";
    private const string Banner = "banner";

    private readonly Adapters[] _adapters = adapters;
    private readonly int _startShowingAfterLevel = startShowingAfterLevel;
    private readonly int _showAfterClicks = showAfterClicks;
    private readonly float _cooldownAfterShowingAnyAd = cooldownAfterShowingAnyAd;
    private readonly bool _enableEmptyAdapter = enableEmptyAdapter;
    private readonly bool _isForceSetupAdapter = isForceSetupAdapter;
    private readonly AdvType _forceSetupAdapter = forceSetupAdapter;
    private readonly Dictionary<AdvType, AdAdapter> _adsAdapters = [];
    private AdAdapter _currentAdapter = null!;
    private AdAdapter? _currentBannerAd;
    /// <summary>
    /// The banner's loaded callback reads this when it runs, so a report carries the placement held
    /// at that moment.
    /// </summary>
    private string _bannerPlacement = "";
    private int _interstitialRequestsCount;
    /// <summary>
    /// Also set when a rewarded video pays out, so that an interstitial does not follow it closely.
    /// </summary>
    private float _lastInterstitialShowingTimestamp;

    public enum AdvType
    {
        Mediation = 0,
        Vendrix = 1,
        Empty = 2,
    }

    public bool IsInitialized { get; private set; }

    /// <summary>Shows an interstitial if the pacing allows. <paramref name="act"/> runs once: now, or at its end.</summary>
    public void TryShowInterstitial(Action? act, string placement, int levelNum)
    {
        // With the defaults, levels below 2 never show one, and from level 2 three requests pass
        // before the fourth may. Requests on the early levels count too, so a player can reach
        // level 2 with the count already full.
        if (levelNum < _startShowingAfterLevel || _interstitialRequestsCount < _showAfterClicks)
        {
            _interstitialRequestsCount++;
            act?.Invoke();
        }
        else if (Time.Now - _lastInterstitialShowingTimestamp >= _cooldownAfterShowingAnyAd)
        {
            // Pacing restarts only on success. After a failure the count and the timestamp stay,
            // so the next request may try again at once. The action goes in as the completion
            // callback, and so relies on the adapter to run that once whether the showing succeeds
            // or fails.
            ShowInterstitial(_ => RestartPacing(), null, act, placement);
        }
        else
        {
            // The count is left alone during the cooldown, so the first request after it can show
            // an interstitial.
            act?.Invoke();
        }
    }

    public void ShowInterstitial(
        Action<bool>? successCallback,
        Action? failCallback,
        Action? completionCallback,
        string inGamePlacement)
    {
        var isShown = _currentAdapter.ShowInterstitial(
            watched =>
            {
                ReportEnd(Interstitial, inGamePlacement, watched);
                successCallback?.Invoke(watched);
            },
            failCallback,
            completionCallback,
            () => ReportStart(Interstitial, inGamePlacement),
            "");
        // An adapter may run its callbacks before it returns, as EmptyAdAdapter does, so the start
        // and end reports can come before this one.
        ReportAvailability(Interstitial, inGamePlacement, isShown, "Can't show interstitial ad");
    }

    /// <summary>Never paced. Success means that the video paid out; failure, that it was closed early or not ready.</summary>
    public void ShowRewardedVideo(
        Action? successCallback,
        Action? failCallback,
        Action? completionCallback,
        string inGamePlacement)
    {
        var isShown = _currentAdapter.ShowRewardedVideo(
            () =>
            {
                ReportEnd(Rewarded, inGamePlacement, watched: true);
                // Only the cooldown restarts, not the request count: with the default of 30
                // seconds, a video that pays out at 100 holds interstitials back until 130.
                _lastInterstitialShowingTimestamp = Time.Now;
                successCallback?.Invoke();
            },
            () =>
            {
                // Only a dismissal is reported as canceled; the adapter's plain failure goes
                // straight to the caller without an end report.
                ReportEnd(Rewarded, inGamePlacement, watched: false);
                failCallback?.Invoke();
            },
            failCallback,
            completionCallback,
            () => ReportStart(Rewarded, inGamePlacement),
            "");
        ReportAvailability(Rewarded, inGamePlacement, isShown, "Cant show rewarded ad");
    }

    public void ShowBanner(string inGamePlacement)
    {
        HideBanner();
        _currentBannerAd = _currentAdapter;
        // For a banner, being loaded is what counts as watched; load failures and clicks are not
        // listened for.
        _currentBannerAd.ShowBanner(() => ReportEnd(Banner, _bannerPlacement, watched: true), null, null, "");
        _bannerPlacement = inGamePlacement;
    }

    public void HideBanner()
    {
        _currentBannerAd?.HideBanner();
        _currentBannerAd = null;
    }

    protected override void RegisterInstance()
    {
        base.RegisterInstance();
        foreach (var (adapter, type) in _adapters)
        {
            // If two rows have the same type, the later one wins.
            _adsAdapters[type] = adapter;
        }

        // The empty adapter's flag outranks the forced type. Whichever type is chosen needs a row
        // in the table, or the lookup below throws.
        var chosen = _enableEmptyAdapter ? AdvType.Empty : _isForceSetupAdapter ? _forceSetupAdapter : AdvType.Mediation;
        _currentAdapter = _adsAdapters[chosen];
        _currentAdapter.Initialize(() => IsInitialized = true);
    }

    private static void ReportStart(string adType, string placement) => Report("video_ads_started", adType, placement, "start");

    private static void ReportEnd(string adType, string placement, bool watched) =>
        Report("video_ads_watch", adType, placement, watched ? "watched" : "canceled");

    private static void ReportAvailability(string adType, string placement, bool isShown, string failure)
    {
        Report("video_ads_available", adType, placement, isShown ? "success" : "not_available");
        if (!isShown)
        {
            Log.Error($"[{nameof(Advertisement)}] {failure}");
        }
    }

    private static void Report(string eventName, string adType, string placement, string result) => Analytic.Send(
        eventName,
        ("ad_type", adType),
        ("placement", placement),
        ("result", result),
        ("connection", App.Platform.IsInternetReachable));

    private void RestartPacing()
    {
        _lastInterstitialShowingTimestamp = Time.Now;
        _interstitialRequestsCount = 0;
    }

    /// <summary>One row of the adapter table.</summary>
    public readonly record struct Adapters(AdAdapter Adapter, AdvType Type);
}
