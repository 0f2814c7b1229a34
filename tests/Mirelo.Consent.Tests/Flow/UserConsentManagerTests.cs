/*
 * Drives UserConsentManager from launch to the end of its flow, with a loopback web server for the
 * connection check and a ScriptedPlatform for the forms. The constructor installs them as
 * UserConsentManager.Host before a test reads Instance or builds a manager. Manager prepares the
 * stored answer and the settings, Launch starts the flow and steps the host, and Dismiss closes
 * the open form. The field _endings counts how often the completion callbacks ran, so tests can
 * tell a flow that ended once from one that is still waiting.
 */
using System.Diagnostics;
using Tarvo.Testing;

namespace Mirelo.Consent.Tests;

public sealed class UserConsentManagerTests : IDisposable
{
    private const string Tag = "[Mirelo User Consent Manager] ";
    /// <summary>
    /// Timeout for checks that should end by themselves, long enough that a slow machine doesn't
    /// turn an answer into a timeout.
    /// </summary>
    private const double Patience = 120;

    private readonly HeadlessHost _host = new(platform: new HeadlessPlatform { IsInternetReachable = true });
    private readonly LoopbackServer _server = new();
    private readonly ScriptedPlatform _platform = new();
    private int _endings;

    public UserConsentManagerTests() =>
        UserConsentManager.Host = new ConsentHost(_platform, new(BareWindow.Draft), _server.Address);

    private static GDPRWindowController? Window => SceneSet.Current.Find<GDPRWindowController>();

    public void Dispose()
    {
        _host.Dispose();
        _server.Dispose();
    }

    [Fact]
    public void A_first_launch_asks_in_the_window_and_then_through_the_platform()
    {
        var manager = Launch(UserConsentManager.Instance);
        Assert.Contains(Tag + "4.0rc10 version initialized!\nGDPR answer was received: False.", _host.Log.Infos);
        // The window is still waiting here; the connection is checked only after Accept, so the
        // server has seen no request yet.
        Assert.Empty(_server.Requests);

        Window!.AcceptButton.Click();
        Assert.Equal(1, Prefs.GetInt("cons"));
        _host.Step(5);
        Assert.Null(Window);
        Assert.Equal(["HEAD / HTTP/1.1"], _server.Requests);
        Assert.Equal(["update", "form"], _platform.Calls);
        Assert.Equal((0, false), (_endings, manager.HasUserConsent));

        // Set before the form is dismissed, because the manager's consent must match the
        // platform's status as soon as the flow ends.
        _platform.Status = ConsentStatus.Obtained;
        Dismiss(null);
        Assert.Equal((1, true), (_endings, manager.HasUserConsent));
        Assert.Empty(_host.Log.Errors);
    }

    [Theory]
    [InlineData(1, ConsentStatus.Obtained, true)]
    [InlineData(1, ConsentStatus.NotRequired, true)]
    [InlineData(-1, ConsentStatus.Obtained, false)]
    public void A_later_launch_with_nothing_to_ask_ends_inside_the_call(int answer, ConsentStatus status, bool hasConsent)
    {
        Prefs.SetInt("cons", answer);
        _platform.Status = status;
        UserConsentManager.Instance.HandleGdpr(() => _endings++);
        // No host step comes before this, so the callback must have run inside HandleGdpr. A
        // stored 1 gives consent with either status, while a stored -1 ends the flow without
        // consent even though the platform says Obtained.
        Assert.Equal((1, hasConsent), (_endings, UserConsentManager.Instance.HasUserConsent));
        Assert.Null(Window);
    }

    [Theory]
    [InlineData("no network", true)]
    [InlineData("no network", false)]
    [InlineData("refused", false)]
    [InlineData("error status", false)]
    [InlineData("no answer", true)]
    [InlineData("no answer", false)]
    public void Without_a_connection_the_platform_is_skipped_and_counts_as_granted(string trouble, bool isFirstLaunch)
    {
        _host.Platform.IsInternetReachable = trouble != "no network";
        _server.Status = trouble switch { "no answer" => null, "error status" => 503, _ => 204 };
        if (trouble == "refused")
        {
            // Closes the listening port, so that the connection attempt is refused rather than
            // left waiting.
            _server.Dispose();
        }

        // The silent server gets the short timeout, since nothing else would end that check soon.
        // The other troubles have to be noticed without its help.
        var manager = Launch(Manager(isFirstLaunch, timeout: trouble == "no answer" ? 0.05 : Patience));
        // The window is open on a first launch alone; on a later one this does nothing.
        Window?.AcceptButton.Click();
        // Adds ten where the flow adds one, so a total of 1 shows that this call neither opened
        // the options nor completed.
        manager.ShowCMPFromSettings(() => _endings += 10);
        _host.Step(5);
        Assert.Equal((1, true), (_endings, manager.HasUserConsent));
        Assert.Empty(_platform.Calls);
        Assert.Empty(_host.Log.Errors);
    }

    [Fact]
    public void A_check_gives_up_on_a_silent_server_after_five_seconds()
    {
        _server.Status = null;
        // No timeout is passed, so the provider's default is what gets measured.
        using var network = new NetworkStatusProvider(_server.Address);
        var clock = Stopwatch.StartNew();

        var check = network.CheckConnection();
        _host.Step(2);

        Assert.Equal((true, InternetConnectionStatus.NotConnected), (check.IsCompleted, network.ConnectionStatus));
        // The request's timer runs on the system's coarser tick, and may end a few milliseconds before the stopwatch's 5 s.
        Assert.InRange(clock.Elapsed.TotalSeconds, 4.9, 6);
    }

    /// <summary>
    /// Code 3 appears at both steps and grants consent at the form but not at the update, so the
    /// step matters as well as the code. Code 2 at the form grants nothing.
    /// </summary>
    [Theory]
    [InlineData("update", 3, false)]
    [InlineData("form", 2, false)]
    [InlineData("form", 3, true)]
    public void A_platform_error_ends_the_flow_and_only_a_grave_one_of_the_form_grants(string step, int code, bool hasConsent)
    {
        var error = new ConsentError(code, "Broken");
        _platform.UpdateError = step == "update" ? error : null;
        var manager = Launch(Manager(settings: each => each with { IsUnderAgeOfConsent = true }));
        Dismiss(error);
        Assert.Equal(step == "update" ? ["update under age"] : ["update under age", "form"], _platform.Calls);
        Assert.Equal((1, hasConsent), (_endings, manager.HasUserConsent));
        Assert.Equal([$"{Tag}CMP flow error! Code {code}. Message: Broken"], _host.Log.Errors);
    }

    /// <summary>
    /// Day 15 is still too early and day 16 is in time. Ignoring the date lets day 15 through, but
    /// a disabled platform stays unasked even with the date ignored and day 16 reached.
    /// </summary>
    [Theory]
    [InlineData(true, false, 15, false)]
    [InlineData(true, false, 16, true)]
    [InlineData(true, true, 15, true)]
    [InlineData(false, true, 16, false)]
    public void The_platform_is_asked_if_enabled_and_from_its_start_date(bool isEnabled, bool ignoresDate, int day, bool isAsked)
    {
        _host.Clock.UtcNow = new DateTimeOffset(2024, 1, day, 0, 0, 0, TimeSpan.Zero);
        var manager = Launch(Manager(settings: each => each with { CmpEnabled = isEnabled, AlwaysIgnoreCmpDate = ignoresDate }));
        // The two values are opposites: a platform that was asked holds its form open, so the flow
        // can't have ended, while a skipped one lets it end at once.
        Assert.Equal((isAsked, !isAsked), (_platform.Calls.Count > 0, _endings == 1));
        Assert.False(manager.HasUserConsent);
    }

    [Theory]
    [InlineData(ConsentStatus.Obtained, 1)]
    [InlineData(ConsentStatus.NotRequired, 0)]
    public void The_privacy_options_complete_when_dismissed_and_open_only_where_required(ConsentStatus status, int endings)
    {
        _platform.Status = status;
        Manager().ShowCMPFromSettings(() => _endings++);
        _host.Step(5);
        // Still zero for both statuses: an open form waits to be dismissed, and where no options
        // are required the callback isn't called at all.
        Assert.Equal(0, _endings);
        Dismiss(null);
        Assert.Equal(endings, _endings);
    }

    [Fact]
    public void The_window_from_the_settings_opens_its_links_and_stores_nothing()
    {
        UserConsentManager.Instance.ShowGdprFromSettings();
        // The array is filled before the first click, so Window is read while it is still open.
        // Accept comes last because it closes the window.
        Array.ForEach([Window!.TermsButton, Window.PrivacyButton, Window.AcceptButton], button => button.Click());
        Assert.Equal(["pages/terms.html", "pages/privacy.html"], _host.Platform.OpenedLinks);
        Assert.Null(Window);
        Assert.False(Prefs.HasKey("cons"));
    }

    [Fact]
    public void There_is_no_manager_without_settings()
    {
        // Points the content at a folder without the settings before Instance is read, and puts
        // the former content back at the end of the test.
        using var empty = Content.Use(Path.Combine(Content.Root, "pages"));
        var error = Assert.Throws<InvalidOperationException>(() => UserConsentManager.Instance);
        Assert.Equal(Tag + "Can't find User Consent Settings under Resources folder!", error.Message);
    }

    private UserConsentManager Manager(
        bool isFirstLaunch = false,
        double timeout = Patience,
        Func<UserConsentSettings, UserConsentSettings>? settings = null)
    {
        if (!isFirstLaunch)
        {
            // Stands for a window accepted on an earlier launch, so the flow goes on to the
            // connection check without showing it.
            Prefs.SetInt("cons", 1);
        }

        var shipped = UserConsentSettings.Load();
        return new UserConsentManager(settings?.Invoke(shipped) ?? shipped, new NetworkStatusProvider(_server.Address, timeout));
    }

    private UserConsentManager Launch(UserConsentManager manager)
    {
        manager.HandleGdpr(() => _endings++);
        // Lets the connection check finish and the flow react, so callers can assert as soon as
        // this returns.
        _host.Step(5);
        return manager;
    }

    private void Dismiss(ConsentError? error)
    {
        // Dismiss is null until a form has been opened, so the failed update and the options that
        // aren't required pass through here with just a host step.
        _platform.Dismiss?.Invoke(error);
        _host.Step();
    }
}
