/*
 * Serves the game's own tips through the calls and events of a mediation service. Load marks a
 * format as loaded and Show uses that mark up to open a card, while a banner loads for itself each
 * time it wants a tip. Events are raised from one queue on a separate thread, so handlers run in
 * the order of the reports but not on the caller's thread. Unit ids are only passed back in the
 * reports.
 */
using Tarvo.Services;

namespace Tarvo.Desktop;

/// <summary>A mediation service that needs no network: for any unit id, or none, it serves the game's own tips.</summary>
public sealed class LocalMediationService : IMediationService, IDisposable
{
    private const int NoFill = 204;
    private const int DisplayError = 500;

    private readonly EventThread _events = new("Mediation events");
    private readonly TipList _tips = Content.Load<TipList>(TipList.Path);
    /// <summary>
    /// Kept by format, not by unit id: two loads before a showing still allow only one.
    /// </summary>
    private readonly HashSet<AdFormat> _loaded = [];
    private Color _bannerColor = Color.White;
    private TipBanner? _banner;
    private bool _hasKey;
    private int _bannersShown;
    private int _cardsShown;

    public event Action<MediationConfiguration>? SdkInitialized;

    public event Action<AdEvent>? AdReported;

    /// <summary>Makes every load fail while it is set.</summary>
    public bool FailsToLoad { get; set; }

    /// <summary>Makes every showing of a card fail while it is set.</summary>
    public bool FailsToDisplay { get; set; }

    /// <summary>Null until the service has been told.</summary>
    public bool? HasUserConsent { get; private set; }

    public void SetSdkKey(string key) => _hasKey = key.Length > 0;

    public void InitializeSdk() => _events.Enqueue(() => SdkInitialized?.Invoke(new(ConsentDialogState.DoesNotApply)));

    public void SetHasUserConsent(bool hasConsent) => HasUserConsent = hasConsent;

    public void Load(AdFormat format, string? unitId)
    {
        // A failed load leaves an earlier mark in place, so the format may still be ready.
        if (TryLoad(format, unitId))
        {
            _loaded.Add(format);
        }
    }

    public bool IsReady(AdFormat format, string? unitId) => _loaded.Contains(format);

    public void Show(AdFormat format, string? unitId)
    {
        // Remove comes first, so a showing that FailsToDisplay spoils still uses up the load, and
        // the next one needs another.
        if (!_loaded.Remove(format) || FailsToDisplay)
        {
            Report(new AdEvent(format, AdEventKind.DisplayFailed, unitId) { ErrorCode = DisplayError });
            return;
        }

        // Both kinds of card share this count: with three tips, the fourth card has turn 3, and 3
        // % 3 gives the first tip again.
        TipCard.Show(_tips.At(_cardsShown++), format == AdFormat.Rewarded, kind => Report(new AdEvent(format, kind, unitId)
        {
            Reward = kind == AdEventKind.ReceivedReward ? ("tip", 1) : null,
        }));
    }

    /// <summary>The banner is only put together when it is shown, by which time its colour is known.</summary>
    public void CreateBanner(string? unitId, BannerPosition position) => HideBanner(unitId);

    /// <summary>
    /// A banner that is already up keeps its colour until ShowBanner builds another.
    /// </summary>
    public void SetBannerBackgroundColor(string? unitId, Color color) => _bannerColor = color;

    public void ShowBanner(string? unitId)
    {
        HideBanner(unitId);
        // The banner calls the first function at every refresh, so each change of tip is reported
        // as a load. When that fails, the count stands still and no tip is skipped.
        _banner = TipBanner.Create(
            _bannerColor,
            () => TryLoad(AdFormat.Banner, unitId) ? _tips.At(_bannersShown++) : null,
            () => Report(new AdEvent(AdFormat.Banner, AdEventKind.Clicked, unitId)));
        _banner.SceneObject.KeepAcrossLoads();
    }

    public void HideBanner(string? unitId)
    {
        _banner?.SceneObject.Destroy();
        _banner = null;
    }

    public void ShowMediationDebugger() => MediationDebugger.Show(
    [
        $"Source: {_tips.Tips.Count} local tips",
        $"Key is set: {_hasKey}",
        $"Consent flag: {HasUserConsent?.ToString() ?? "not set"}",
        $"Personalisation allowed: {LocalConsentPlatform.AllowsPersonalisation}",
        $"Interstitial loaded: {_loaded.Contains(AdFormat.Interstitial)}",
        $"Rewarded loaded: {_loaded.Contains(AdFormat.Rewarded)}",
    ]);

    public void Dispose() => _events.Dispose();

    private bool TryLoad(AdFormat format, string? unitId)
    {
        Report(FailsToLoad
            ? new AdEvent(format, AdEventKind.LoadFailed, unitId) { ErrorCode = NoFill }
            : new AdEvent(format, AdEventKind.Loaded, unitId));
        return !FailsToLoad;
    }

    /// <summary>
    /// AdReported is read when the event's turn comes, so a handler added in the meantime is called
    /// too.
    /// </summary>
    private void Report(AdEvent report) => _events.Enqueue(() => AdReported?.Invoke(report));
}
