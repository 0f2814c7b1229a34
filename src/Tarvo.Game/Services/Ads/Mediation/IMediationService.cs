namespace Tarvo.Services;

/// <summary>An ads mediation service. It is called on the main thread, and may raise its events on any other.</summary>
public interface IMediationService
{
    event Action<MediationConfiguration>? SdkInitialized;

    event Action<AdEvent>? AdReported;

    void SetSdkKey(string key);

    void InitializeSdk();

    void SetHasUserConsent(bool hasConsent);

    /// <summary>Loads an interstitial or a rewarded video; a banner loads and refreshes by itself.</summary>
    void Load(AdFormat format, string? unitId);

    bool IsReady(AdFormat format, string? unitId);

    /// <summary>Uses up the loaded advertisement. It is then reported either as hidden or as failed to display.</summary>
    void Show(AdFormat format, string? unitId);

    void CreateBanner(string? unitId, BannerPosition position);

    void SetBannerBackgroundColor(string? unitId, Color color);

    void ShowBanner(string? unitId);

    void HideBanner(string? unitId);

    void ShowMediationDebugger();
}
