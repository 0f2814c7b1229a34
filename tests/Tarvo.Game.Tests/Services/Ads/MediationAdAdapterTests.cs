/*
 * Drives the mediation adapter with a scripted service and compares one shared list of calls. The
 * service writes what it is asked to do and the callbacks made by Note write when they run, so a
 * single string shows the order across both sides. The constructor binds an undecided consent
 * manager, adds the adapter to a scene and steps the host once. Tests then initialise, show and
 * report, and read the list with TakeCalls, which also empties it for the next stage. Service
 * reports arrive on another thread and take effect at a host step.
 */
using _project.Tools.Consents;
using Tarvo.Services;

namespace Tarvo.Tests;

public sealed class MediationAdAdapterTests : IDisposable
{
    /// <summary>
    /// The ids all differ, so a trace such as load:a load:b banner:c shows which platform's set was
    /// used and which unit went where.
    /// </summary>
    private static readonly MediationSettings Settings =
        new() { SdkKey = "k", Android = new("a", "b", "c"), Ios = new("x", "y", "z") };

    private readonly HeadlessHost _host = new();
    private readonly List<string> _calls = [];
    /// <summary>
    /// Without an automatic run the decision stays open until a test calls Run, which lets the same
    /// test cover both the decided and the undecided case.
    /// </summary>
    private readonly EmptyConsentManager _consent = new(new ConsentConfig(isAutoRun: false));
    private readonly ScriptedMediationService _service;
    private readonly MediationAdAdapter _adapter;

    public MediationAdAdapterTests()
    {
        _service = new ScriptedMediationService(_calls);
        _adapter = new MediationAdAdapter(_service, Settings);
        _host.Load(scene =>
        {
            scene.Bindings.BindWithInterfaces(_consent);
            scene.AddBound(_adapter);
        });
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(PlatformKind.Android, "load:a load:b banner:c")]
    [InlineData(PlatformKind.Ios, "load:x load:y banner:z")]
    [InlineData(PlatformKind.Desktop, "load load banner")]
    public void The_units_of_the_platform_are_loaded_without_waiting_for_the_service(PlatformKind platform, string loads)
    {
        _host.Platform.Kind = platform;
        _adapter.Initialize(Note("ready"));
        // The trace has no ready in it: loading starts while the service has yet to report that it
        // is initialised.
        Assert.Equal($"key:k initialize {loads} colour:#ffffff", TakeCalls());
    }

    [Theory]
    [InlineData(true, "consent:True consent:True ready Applies")]
    [InlineData(false, "ready Applies")]
    public void Consent_is_passed_on_when_given_and_again_once_the_service_is_initialised(bool isDecided, string expected)
    {
        Initialize();
        // This handler writes to the same list as the ready callback, so the expected text also
        // fixes that ready runs before the event is raised.
        _adapter.Initialized += state => _calls.Add($"{state}");
        if (isDecided)
        {
            _consent.Run();
        }

        // The event has been raised on another thread by the time this returns, but the adapter
        // must not count as initialised until the host steps.
        _service.FinishInitializing();
        Assert.False(_adapter.IsInitialized);
        _host.Step();
        Assert.True(_adapter.IsInitialized);
        Assert.Equal(expected, TakeCalls());
    }

    [Theory]
    [InlineData(AdFormat.Interstitial, "Displayed Clicked Hidden", "started success complete load")]
    [InlineData(AdFormat.Interstitial, "DisplayFailed", "fail complete load")]
    [InlineData(AdFormat.Interstitial, "DisplayFailed Hidden", "fail complete load load")]
    [InlineData(AdFormat.Rewarded, "Displayed ReceivedReward Hidden", "started success complete load")]
    [InlineData(AdFormat.Rewarded, "Displayed Hidden", "started dismiss complete load")]
    [InlineData(AdFormat.Rewarded, "DisplayFailed", "complete load")]
    public void Reports_become_callbacks_on_the_main_thread_in_a_fixed_order(AdFormat format, string reports, string expected)
    {
        Initialize();
        Assert.True(Show(format));
        _service.Report(format, [.. reports.Split(' ').Select(Enum.Parse<AdEventKind>)]);
        // Nothing but the request itself is in the list before the step, which proves that no
        // callback ran on the reporting thread.
        Assert.Equal("show", TakeCalls());
        _host.Step();
        Assert.Equal(expected, TakeCalls());
    }

    [Theory]
    [InlineData(AdFormat.Interstitial)]
    [InlineData(AdFormat.Rewarded)]
    public void A_request_with_nothing_loaded_completes_and_then_fails(AdFormat format)
    {
        Initialize();
        _service.HasAds = false;
        Assert.False(Show(format));
        // With nothing loaded, complete comes before fail, the reverse of the order after a failed
        // display, and the service is not asked to show anything.
        Assert.Equal("complete fail", TakeCalls());
    }

    [Theory]
    [InlineData(AdFormat.Interstitial)]
    [InlineData(AdFormat.Rewarded)]
    public void A_second_request_is_turned_away_and_leaves_the_first_its_reward(AdFormat second)
    {
        Initialize();
        Show(AdFormat.Rewarded);
        // The reward alone calls nothing. It is remembered until Hidden arrives, so success stands
        // after the refusal of request 2 in the trace.
        Report(AdFormat.Rewarded, AdEventKind.ReceivedReward);
        Assert.False(Show(second, "2"));
        Report(AdFormat.Rewarded, AdEventKind.Hidden);
        Assert.Equal("show complete2 fail2 success complete load", TakeCalls());

        // A third video closed without a reward must end in dismiss, which shows that the reward
        // of the first was not carried over.
        Assert.True(Show(AdFormat.Rewarded, "3"));
        Report(AdFormat.Rewarded, AdEventKind.Hidden);
        Assert.Equal("show dismiss3 complete3 load", TakeCalls());
    }

    [Theory]
    [InlineData(AdFormat.Interstitial)]
    [InlineData(AdFormat.Rewarded)]
    public void The_delay_before_a_retry_doubles_until_a_load_succeeds(AdFormat format)
    {
        Initialize();
        // Three failures in a row wait 2, 4 and 8 seconds. The Loaded report then resets the
        // delay, so the next failure waits 2 again and not 16.
        Assert.Equal([2, 4, 8], [FailAndAwaitRetry(), FailAndAwaitRetry(), FailAndAwaitRetry()]);
        Report(format, AdEventKind.Loaded);
        Assert.Equal(2, FailAndAwaitRetry());

        double FailAndAwaitRetry()
        {
            Report(format, AdEventKind.LoadFailed);
            var failedAt = Time.Now;
            // Each poll empties the list, so the wait ends at the first step whose whole trace is
            // one load. Rounding to a tenth absorbs the length of a frame.
            _host.RunUntil(() => TakeCalls() == "load");
            return Math.Round(Time.Now - failedAt, 1);
        }
    }

    [Fact]
    public void Banner_reports_reach_their_callbacks_until_the_adapter_is_destroyed()
    {
        Initialize();
        _adapter.ShowBanner(Note("loaded"), Note("failed"), Note("clicked"), "");
        Report(AdFormat.Banner, AdEventKind.LoadFailed, AdEventKind.Loaded, AdEventKind.Clicked);
        _adapter.HideBanner();
        _adapter.Destroy();
        // After Destroy neither a banner report nor a consent decision may leave a trace, so the
        // expected text ends with hide-banner.
        Report(AdFormat.Banner, AdEventKind.Loaded);
        _consent.Run();
        Assert.Equal("show-banner failed loaded clicked hide-banner", TakeCalls());
    }

    private void Initialize()
    {
        _adapter.Initialize(Note("ready"));
        // Drops the calls made by initialising, so that the traces of the tests start with their
        // own actions.
        _calls.Clear();
    }

    private bool Show(AdFormat format, string tag = "")
    {
        var (success, fail, complete, started) =
            (Note("success" + tag), Note("fail" + tag), Note("complete" + tag), Note("started"));
        // An interstitial hands its outcome over as a flag, which is mapped here to the success
        // and fail notes. A false flag and a call of the fail callback therefore read the same in
        // a trace.
        return format == AdFormat.Rewarded
            ? _adapter.ShowRewardedVideo(success, Note("dismiss" + tag), fail, complete, started, "")
            : _adapter.ShowInterstitial(watched => (watched ? success : fail)(), fail, complete, started, "");
    }

    /// <summary>
    /// Reports and then steps the host, for tests that want the callbacks to have run. A test about
    /// the thread itself calls the service directly.
    /// </summary>
    private void Report(AdFormat format, params AdEventKind[] kinds)
    {
        _service.Report(format, kinds);
        _host.Step();
    }

    private Action Note(string call) => () => _calls.Add(call);

    private string TakeCalls()
    {
        var calls = string.Join(' ', _calls);
        _calls.Clear();
        return calls;
    }
}
