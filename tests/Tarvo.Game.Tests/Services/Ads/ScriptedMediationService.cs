/*
 * Stands in for the ad service in the adapter tests. Requests are written as short words into a
 * list owned by the test, which the test's own callbacks share, so their order can be compared.
 * Events are raised only through FinishInitializing and Report, on a separate thread.
 */
using Tarvo.Services;

namespace Tarvo.Tests;

/// <summary>A mediation service that notes what it is asked, and reports only what a test tells it to.</summary>
internal sealed class ScriptedMediationService(List<string> calls) : IMediationService
{
    public event Action<MediationConfiguration>? SdkInitialized;

    public event Action<AdEvent>? AdReported;

    /// <summary>
    /// Answers IsReady for both formats and whatever the unit id; a test clears it to act out an
    /// empty stock.
    /// </summary>
    public bool HasAds { get; set; } = true;

    public void FinishInitializing() => OnOtherThread(() => SdkInitialized?.Invoke(new(ConsentDialogState.Applies)));

    /// <summary>
    /// The kinds are raised one after another on a single thread, so they keep the order in which
    /// they were given.
    /// </summary>
    public void Report(AdFormat format, params AdEventKind[] kinds) =>
        OnOtherThread(() => Array.ForEach(kinds, kind => AdReported?.Invoke(new AdEvent(format, kind))));

    public void SetSdkKey(string key) => Note("key", key);

    public void InitializeSdk() => Note("initialize");

    public void SetHasUserConsent(bool hasConsent) => Note("consent", $"{hasConsent}");

    public void Load(AdFormat format, string? unitId) => Note("load", unitId);

    public bool IsReady(AdFormat format, string? unitId) => HasAds;

    public void Show(AdFormat format, string? unitId) => Note("show", unitId);

    public void CreateBanner(string? unitId, BannerPosition position) => Note("banner", unitId);

    public void SetBannerBackgroundColor(string? unitId, Color color) => Note("colour", $"{color}");

    public void ShowBanner(string? unitId) => Note("show-banner", unitId);

    public void HideBanner(string? unitId) => Note("hide-banner", unitId);

    public void ShowMediationDebugger() => Note("debugger");

    private static void OnOtherThread(Action work)
    {
        var thread = new Thread(() => work());
        thread.Start();
        // Waiting for the thread makes the call synchronous: when it returns the handlers have
        // finished, and the plain list is not written from two threads at once.
        thread.Join();
    }

    private void Note(string call, string? argument = null) => calls.Add(argument is null ? call : $"{call}:{argument}");
}
