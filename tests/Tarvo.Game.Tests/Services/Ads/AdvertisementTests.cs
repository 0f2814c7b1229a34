/*
 * Runs the advertisement facade against an adapter that shows no real ads, and judges it by its
 * callbacks and the analytics it sends. The constructor routes analytics into a recorder, Facade
 * builds the object under test inside the headless host, and Ask turns a series of interstitial
 * requests into a string of X and dash. Time passes only when a test runs the host, so the
 * cooldown can be tested to within two seconds.
 */
using Tarvo.Services;

namespace Tarvo.Tests;

public sealed class AdvertisementTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly RecordedAnalytics _analytics = new();

    /// <summary>
    /// The analytics service is a static slot, so it is filled here, before a test builds its
    /// facade; otherwise the events would not reach the recorder.
    /// </summary>
    public AdvertisementTests() => Analytic.Service = _analytics;

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Interstitials_wait_for_the_start_level_three_refusals_and_the_cooldown()
    {
        var ads = Facade();
        _host.Run(31f);

        Assert.Equal("-----", Ask(ads, levelNum: 1, times: 5));
        Assert.Equal("X-----", Ask(ads, levelNum: 2, times: 6));
        _host.Run(31f);
        // A rewarded video restarts the interstitial cooldown. By now 31 seconds have passed since
        // the last X, yet a request 29 seconds after the video is refused and one at 31 seconds is
        // granted.
        ads.ShowRewardedVideo(null, null, null, "store");
        _host.Run(29f);
        Assert.Equal("-", Ask(ads, levelNum: 2, times: 1));
        _host.Run(2f);
        Assert.Equal("X", Ask(ads, levelNum: 2, times: 1));
    }

    [Theory]
    [InlineData(false, "paid done", "started:start watch:watched available:success", 0)]
    [InlineData(true, "failed done", "started:start available:not_available", 1)]
    public void A_rewarded_video_reports_each_stage(bool isNotWorking, string callbacks, string events, int errors)
    {
        var seen = new List<string>();
        Facade(isNotWorking).ShowRewardedVideo(() => seen.Add("paid"), () => seen.Add("failed"), () => seen.Add("done"), "store");

        Assert.Equal(callbacks.Split(), seen);
        Assert.Equal(
            events.Split().Select(each => each.Split(':'))
                .Select(each => $"video_ads_{each[0]} ad_type=rewarded placement=store result={each[1]} connection=False"),
            _analytics.Lines);
        // Each event occurs once in a run, so the array for its name holds a single string of four
        // types.
        Assert.All(
            events.Split().Select(each => _analytics.TypesOf("video_ads_" + each.Split(':')[0])),
            types => Assert.Equal(["String String String Boolean"], types));
        Assert.Equal(Enumerable.Repeat("[Advertisement] Cant show rewarded ad", errors), _host.Log.Errors);
    }

    private Advertisement Facade(bool isNotWorking = false) => _host.Add(new Advertisement(
        [new(_host.Add(new EmptyAdAdapter(isNotWorking: isNotWorking)), Advertisement.AdvType.Empty)],
        enableEmptyAdapter: true));

    /// <summary>An X for each request that showed an interstitial. Every request must go on exactly once.</summary>
    private string Ask(Advertisement ads, int levelNum, int times) => string.Concat(Enumerable.Range(0, times).Select(_ =>
    {
        // A shown interstitial is recognised by the analytics lines growing during the request.
        // The counter starts at zero for each request, so a continuation that is skipped or called
        // twice fails at once.
        var (events, continued) = (_analytics.Lines.Count, 0);
        ads.TryShowInterstitial(() => continued++, "win", levelNum);
        Assert.Equal(1, continued);
        return _analytics.Lines.Count > events ? 'X' : '-';
    }));
}
