/*
 * Exercises LocalMediationService through what it draws and what it reports. The constructor
 * records the kind and thread of each AdReported event and lays a screen-wide button, Beneath,
 * under the ads, to show whether an ad blocks what lies below. Tests then load and show an ad,
 * advance the host's time, click, and compare the Reports string, which lists the kinds in order
 * of arrival.
 */
using System.Collections.Concurrent;
using Tarvo.Services;

namespace Tarvo.Desktop.Tests;

public sealed class LocalMediationServiceTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly LocalMediationService _service = new();
    /// <summary>
    /// A concurrent queue, because the reports arrive on other threads than the one that reads them
    /// here.
    /// </summary>
    private readonly ConcurrentQueue<(AdEventKind Kind, int Thread)> _reports = new();

    public LocalMediationServiceTests()
    {
        _service.AdReported += report => _reports.Enqueue((report.Kind, Environment.CurrentManagedThreadId));
        var screen = Canvas.OnScreen("Screen", 99);
        screen.Add(SceneObject.Ui("Beneath").Stretch().Add(new Button()));
        screen.SceneObject.KeepAcrossLoads();
    }

    private string Reports => string.Join(' ', _reports.Select(report => report.Kind));

    public void Dispose()
    {
        _host.Dispose();
        _service.Dispose();
    }

    [Fact]
    public void An_interstitial_blocks_the_screen_and_can_be_closed_after_two_seconds()
    {
        Show(AdFormat.Interstitial);
        Assert.Empty(_host.ReachableButtons());
        // Looks just before and just after the two-second mark: no button can be reached at 1.9 s,
        // and Continue can at 2.1 s.
        _host.Run(1.9f);
        Assert.Empty(_host.ReachableButtons());
        _host.Run(0.2f);
        _host.Click("Continue");
        _host.Run(0.5f);
        Assert.Equal("Loaded Displayed Hidden", Reports);
        // A listener can't count on being called on the thread that called Show.
        Assert.DoesNotContain(_reports, report => report.Thread == Environment.CurrentManagedThreadId);
        Assert.True(_host.CanClick("Beneath"));
        Assert.False(_service.IsReady(AdFormat.Interstitial, null));
    }

    /// <summary>
    /// At 2.85 s the countdown still reads 1, and closing then pays nothing. At 3.1 s the reward is
    /// due, and it is reported ahead of Hidden.
    /// </summary>
    [Theory]
    [InlineData(2.85f, "Reward in 1", "Loaded Displayed Hidden")]
    [InlineData(3.1f, "Collect reward", "Loaded Displayed ReceivedReward Hidden")]
    public void A_rewarded_card_pays_only_if_it_stays_up_for_three_seconds(float seconds, string text, string reports)
    {
        Show(AdFormat.Rewarded);
        _host.Run(seconds);
        Assert.Contains(text, _host.VisibleTexts());
        _host.Click("Close ad");
        _host.Run(1f);
        Assert.Equal(reports, Reports);
    }

    /// <summary>
    /// Show is called even after a failed load and then reports a failure of its own, so both rows
    /// end in DisplayFailed.
    /// </summary>
    [Theory]
    [InlineData(true, false, "LoadFailed DisplayFailed")]
    [InlineData(false, true, "Loaded DisplayFailed")]
    public void A_failure_is_reported_and_shows_nothing(bool failsToLoad, bool failsToDisplay, string reports)
    {
        (_service.FailsToLoad, _service.FailsToDisplay) = (failsToLoad, failsToDisplay);
        Show(AdFormat.Rewarded);
        Assert.Equal(reports, Reports);
        Assert.True(_host.CanClick("Beneath"));
    }

    [Fact]
    public void The_banner_changes_its_tip_by_itself_until_it_is_hidden()
    {
        _service.ShowBanner(null);
        var first = Assert.Single(_host.VisibleTexts());
        _host.Run(21f);
        Assert.NotEqual(first, Assert.Single(_host.VisibleTexts()));
        _service.HideBanner(null);
        _host.Run(21f);
        Assert.Empty(_host.VisibleTexts());
        // One report for the banner as first shown and one for its change of tip; the wait after
        // HideBanner adds none.
        Assert.Equal("Loaded Loaded", Reports);
    }

    [Fact]
    public void Every_tip_fits_its_card_and_the_debugger_can_be_closed()
    {
        // Relies on the service dealing its tips in list order, one per card and starting with the
        // first, so that each turn's card carries that turn's tip.
        foreach (var tip in Content.Load<TipList>(TipList.Path).Tips)
        {
            Show(AdFormat.Rewarded);
            _host.Run(0.5f);
            Assert.Contains(tip.Text, _host.VisibleTexts());
            Assert.DoesNotContain(_host.VisibleLabels(), label => label.Overflows);
            _host.Click("Close ad");
        }

        _service.ShowMediationDebugger();
        _host.ClickWhenReady("Close");
        _host.Run(0.5f);
        Assert.Empty(_host.VisibleTexts());
    }

    private void Show(AdFormat format)
    {
        // Loading comes first, since an ad that isn't loaded fails to display. The step lets the
        // card appear.
        _service.Load(format, null);
        _service.Show(format, null);
        _host.Step();
    }
}
