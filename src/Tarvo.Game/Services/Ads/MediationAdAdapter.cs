/*
 * Starts the mediation SDK, requests the first advertisements and turns the service's events into
 * the callers' callbacks. Initialize picks the ad unit ids for the platform, subscribes and loads,
 * so it must come before any showing. The event handlers only post to the main thread, where
 * OnSdkInitialized finishes the start and OnReported sorts reports by format. CanShow tests
 * _showing and EndShowing clears it, so a second request cannot replace the callbacks of a video
 * that is still up.
 */
using _project.Tools.Consents;

namespace Tarvo.Services;

/// <summary>Serves advertisements through a mediation service, keeping one of each kind loaded and passing consent on.</summary>
public sealed partial class MediationAdAdapter(IMediationService service, MediationSettings settings) : AdAdapter
{
    private readonly string _sdkKey = settings.SdkKey;
    private readonly Color _bannerBackgroundColor = settings.BannerBackgroundColor;
    private readonly bool _isDebugEnabled = settings.IsDebugEnabled;
    private readonly MainThread _mainThread = MainThread.Current;
    [Inject] private readonly IConsentProvider _consentProvider = null!;
    private string? _interstitialAdUnitId;
    private string? _rewardedAdUnitId;
    private string? _bannerAdUnitId;
    private Action? _initCallback;
    private Action? _videoStartedCallback;
    private Action? _bannerLoaded;
    private Action? _bannerLoadFailed;
    private Action? _bannerClicked;

    // While one advertisement is up, its callbacks are kept and any other request is told that none is ready.
    private AdFormat? _showing;

    public event Action<ConsentDialogState>? Initialized;

    public bool IsInitialized { get; private set; }

    public bool IsDebugEnabled => _isDebugEnabled;

    public override void Initialize(Action? initCallback)
    {
        _initCallback = initCallback;
        (_interstitialAdUnitId, _rewardedAdUnitId, _bannerAdUnitId) = App.Platform.Kind switch
        {
            PlatformKind.Android => settings.Android,
            PlatformKind.Ios => settings.Ios,
            _ => new AdUnitIds(),
        };

        // Subscribed before the SDK starts, so that nothing raised during InitializeSdk is missed.
        service.SdkInitialized += HandOver;
        service.AdReported += HandOver;
        service.SetSdkKey(_sdkKey);
        service.InitializeSdk();
        LoadInterstitial();
        LoadRewarded();
        service.CreateBanner(_bannerAdUnitId, BannerPosition.BottomCenter);
        service.SetBannerBackgroundColor(_bannerAdUnitId, _bannerBackgroundColor);
        Trace("Banner initialized");
    }

    public override bool ShowBanner(Action? bannerLoaded, Action? bannerLoadFailed, Action? bannerClicked, string segment)
    {
        (_bannerLoaded, _bannerLoadFailed, _bannerClicked) = (bannerLoaded, bannerLoadFailed, bannerClicked);
        service.ShowBanner(_bannerAdUnitId);
        // True means that the request was passed on, not that a banner is visible; the outcome of
        // loading comes through the callbacks.
        return true;
    }

    public override bool HideBanner()
    {
        service.HideBanner(_bannerAdUnitId);
        return true;
    }

    public void SetHasUserConsent(bool hasConsent) => service.SetHasUserConsent(hasConsent);

    public void Err(string message)
    {
        if (_isDebugEnabled)
        {
            Log.Error($"[{nameof(MediationAdAdapter)}] {message}");
        }
    }

    protected override void OnStart() => _consentProvider.UserConsentChanged += SetHasUserConsent;

    protected override void OnDestroy()
    {
        _consentProvider.UserConsentChanged -= SetHasUserConsent;
        service.SdkInitialized -= HandOver;
        service.AdReported -= HandOver;
    }

    /// <summary>
    /// The wait doubles with each failure in a row: attempt 1 waits 2 seconds, attempt 5 waits 32.
    /// </summary>
    private static IEnumerator<Wait> Retry(int attempt, Action load)
    {
        yield return Wait.Seconds(MathF.Pow(2f, attempt));
        load();
    }

    private void HandOver(MediationConfiguration configuration) => OnMainThread(() => OnSdkInitialized(configuration));

    private void HandOver(AdEvent report) => OnMainThread(() => OnReported(report));

    /// <summary>
    /// Destruction is checked when the work runs rather than when it is posted, because
    /// unsubscribing in OnDestroy does not recall work already queued.
    /// </summary>
    private void OnMainThread(Action work) => _mainThread.Post(() =>
    {
        if (!IsDestroyed)
        {
            work();
        }
    });

    private void OnSdkInitialized(MediationConfiguration configuration)
    {
        Trace($"SDK initialized. Consent dialog state: {configuration.ConsentDialogState}");
        if (_isDebugEnabled)
        {
            service.ShowMediationDebugger();
        }

        // The provider may have decided before OnStart subscribed, and that event is not repeated,
        // so the decision is read here. While there is none, nothing is sent, and
        // UserConsentChanged brings it later.
        if (_consentProvider.HasUserConsentDecision)
        {
            SetHasUserConsent(_consentProvider.HasUserConsent);
        }

        // Set before the callbacks so that they find the adapter initialized.
        IsInitialized = true;
        _initCallback?.Invoke();
        Initialized?.Invoke(configuration.ConsentDialogState);
    }

    private void OnReported(AdEvent report)
    {
        // Banner reports of other kinds match no case and are dropped.
        switch (report.Format, report.Kind)
        {
            case (AdFormat.Interstitial, _): OnInterstitialReported(report.Kind); break;
            case (AdFormat.Rewarded, _): OnRewardedReported(report.Kind); break;
            case (AdFormat.Banner, AdEventKind.Loaded): _bannerLoaded?.Invoke(); break;
            case (AdFormat.Banner, AdEventKind.LoadFailed): _bannerLoadFailed?.Invoke(); break;
            case (AdFormat.Banner, AdEventKind.Clicked): _bannerClicked?.Invoke(); break;
        }
    }

    private bool CanShow(AdFormat format, string? unitId) => _showing is null && service.IsReady(format, unitId);

    /// <summary>Runs what a showing ends with, once, and loads the next advertisement even if a callback fails.</summary>
    private void EndShowing(AdFormat format, Action? outcome, Action? completion, Action load)
    {
        try
        {
            if (_showing == format)
            {
                // Cleared before the callbacks run, so that one of them may start another showing
                // at once; CanShow would refuse it otherwise. A closing report that finds no
                // showing of its format skips the callbacks and only loads.
                _showing = null;
                outcome?.Invoke();
                completion?.Invoke();
            }
        }
        finally
        {
            load();
        }
    }

    private void Trace(string message)
    {
        if (_isDebugEnabled)
        {
            Log.Info($"[{nameof(MediationAdAdapter)}] {message}");
        }
    }
}
