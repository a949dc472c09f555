/*
 * Checks how AdsManager keeps a rewarded advert ready and answers whoever asked for one to be
 * shown. Init starts the scripted service and requests the first advert, ShowRewarded reports
 * through its callback whether the reward was earned, and a finished show leads to new loads. Each
 * test makes its own ServiceHost before Init, sets the service's behaviour through s.Ads, then
 * reads the request count and the log.
 */
using Korvane.Platform.Headless;

namespace Korvane.Tests.Services;

public class AdsTests
{
    [Fact]
    public void Start_up_registers_the_test_devices_and_keeps_one_advert_loaded()
    {
        using var s = new ServiceHost();
        AdsManager.Init();
        AdsManager.Init(); // once only
        Assert.Equal(AdsConfig.TestDeviceIds, s.Ads.testDevices);
        Assert.Equal(1, s.Ads.loadRequests);
        Assert.True(AdsManager.IsRewardedReady);
        Assert.True(ServiceHost.Logged("[ADS] rewarded loaded"));
    }

    [Fact]
    public void With_no_advert_a_show_answers_false_at_once_and_requests_nothing()
    {
        using var s = new ServiceHost();
        s.Ads.fill = false;
        AdsManager.Init();
        Assert.True(ServiceHost.Logged("[ADS] rewarded load failed: no ad"));
        var answers = new List<bool>();
        AdsManager.ShowRewarded(answers.Add);
        // A null callback must be accepted as well, even when there is nothing to show.
        AdsManager.ShowRewarded(null);
        Assert.Equal(new[] { false }, answers);
        Assert.Equal(1, s.Ads.loadRequests); // no retry until a show or close happens
        Assert.False(AdsManager.IsRewardedReady);
    }

    /// <summary>
    /// The last column counts the loads requested after the first one from Init, so
    /// FailedThenClosed ends with 1 + 3 = 4 requests.
    /// </summary>
    [Theory]
    [InlineData(ScriptedShow.Earned, true, 2)]            // reward notice, then closed: the close handler and the answer each reload
    [InlineData(ScriptedShow.ClosedEarly, false, 2)]
    [InlineData(ScriptedShow.FailedThenClosed, false, 3)] // the display fails and still reports a close afterwards
    [InlineData(ScriptedShow.Throws, false, 1)]
    public void Every_show_answers_exactly_once_and_the_later_reload_is_kept(ScriptedShow show, bool earned, int reloads)
    {
        using var s = new ServiceHost();
        // Load answers wait until AnswerLoads is called. Without this a reload could finish during
        // the show, and the check that no advert is ready would fail.
        s.Ads.holdLoads = true;
        AdsManager.Init();
        s.Ads.AnswerLoads();
        Assert.True(AdsManager.IsRewardedReady);

        s.Ads.show = show;
        var answers = new List<bool>();
        AdsManager.ShowRewarded(answers.Add);
        Assert.Equal(new[] { earned }, answers);
        Assert.False(AdsManager.IsRewardedReady); // until a new advert has loaded
        Assert.Equal(1 + reloads, s.Ads.loadRequests);

        s.Ads.AnswerLoads();
        Assert.True(AdsManager.IsRewardedReady);
        var ads = s.Ads.loaded;
        // Index 0 is left out because it is the advert that was shown. With four loads, 1 and 2
        // must be destroyed and 3 kept; with two, the loop has nothing to check.
        for (int i = 1; i < ads.Count - 1; i++) Assert.True(ads[i].destroyed); // earlier answers released
        Assert.False(ads[^1].destroyed);
        if (show == ScriptedShow.Throws) Assert.True(ServiceHost.Logged("warn: [ADS] rewarded show failed: cannot show"));
    }

    [Fact]
    public void A_service_that_cannot_start_leaves_adverts_unavailable_without_retrying()
    {
        using var s = new ServiceHost();
        s.Ads.startFails = true;
        AdsManager.Init();
        Assert.True(ServiceHost.Logged("warn: [ADS] advert service failed to start: no advert service"));
        Assert.Equal(0, s.Ads.loadRequests);
        var answers = new List<bool>();
        AdsManager.ShowRewarded(answers.Add);
        Assert.Equal(new[] { false }, answers);
    }
}
