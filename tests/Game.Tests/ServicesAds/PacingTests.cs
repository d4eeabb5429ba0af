/*
 * Checks when interstitial and app open ads may appear, using a scripted mediation that only
 * records calls and answers readiness from flags. An interstitial has to pass two gates: the
 * controller's interInterval countdown and then the manager's nextInterstitialAdsShowTime. App
 * open loads are paced by aoaStopTime, which the controller moves when the player returns or a
 * full-screen ad is requested. Each test builds its own fixture, sets the gates directly or lets
 * time pass, and then counts the recorded calls.
 */
using RunwayRush.Engine;

namespace RunwayRush.Game.Tests.ServicesAds;

public sealed class PacingTests
{
    [Theory]
    [InlineData(true, true, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void An_interstitial_shows_only_when_both_gates_are_open(bool gameGateOpen, bool managerGateOpen, bool shown)
    {
        using var f = new AdsFixture();
        f.Mediation.interReady = true;
        if (managerGateOpen) f.Ads.nextInterstitialAdsShowTime = 0;
        // A value below zero opens the controller's gate and 5 keeps it closed for longer than the
        // half second run below.
        f.Controller.interInterval = gameGateOpen ? -0.5f : 5f;

        f.Controller.ShowInter(0.1f);
        f.Host.RunFor(0.5f);

        Assert.Equal(shown ? 1 : 0, f.Mediation.Count("ShowInterstitialAd"));
        // The log line shows that the request reached the manager, which is why the row with only
        // the game gate open expects one line but no recorded show.
        Assert.Equal(gameGateOpen ? 1 : 0, Log.Snapshot().Count(l => l.Message == "Ads manager - ShowInterstitialAd"));
        // An open game gate restarts whatever the manager decides; a closed one just keeps counting.
        Assert.InRange(f.Controller.interInterval, gameGateOpen ? 39f : 4f, gameGateOpen ? 40f : 5f);
    }

    [Fact]
    public void With_the_manager_gate_closed_ShowInterAd_takes_the_request_and_shows_nothing()
    {
        using var f = new AdsFixture();
        f.Mediation.interReady = true;
        Assert.InRange(f.Ads.nextInterstitialAdsShowTime, 49.9f, 50.2f); // set when the SDK started
        f.Controller.interInterval = -1;
        f.Controller.ShowInter(0);
        Assert.InRange(f.Controller.interInterval, 39.9f, 40f);
        // The stamp is set ahead of the present, so a return to the app during the hold-back is
        // not taken for an ordinary one.
        Assert.Equal(f.Controller.aoaStopTime, GameHelper.CurrentTimeInSecond + AdController.HoldBackSeconds);

        // True means that the request was accepted, not that an ad was shown; the count below
        // stays at zero.
        Assert.True(AdsManager.ShowInterAd());
        f.Host.RunFrames(3);
        Assert.Equal(0, f.Mediation.Count("ShowInterstitialAd"));
    }

    [Fact]
    public void An_interstitial_that_is_not_ready_is_refused_and_loaded()
    {
        using var f = new AdsFixture();
        // The ready flag is false by default, so the call is refused and starts a load. The
        // scripted load never calls back, which keeps the status at Loading for the second call.
        Assert.False(AdsManager.ShowInterAd());
        Assert.Equal(1, f.Mediation.Count("LoadInterstitialAd"));
        Assert.Equal(AdStatus.Loading, f.Ads.InterstitialAdStatus);
        Assert.False(AdsManager.ShowInterAd()); // a load in flight: refused without a second load
        Assert.Equal(1, f.Mediation.Count("LoadInterstitialAd"));
    }

    [Fact]
    public void The_first_interstitial_of_a_fresh_install_waits_for_the_first_level_delay()
    {
        using var f = new AdsFixture();
        f.Mediation.interReady = true;
        f.Controller.Setup();
        f.Wait(30f); // loading and the start screen: the gate is shut
        f.Controller.ShowInter(0);
        f.Host.RunFrames(2);
        Assert.Equal(0, f.Mediation.Count("ShowInterstitialAd"));

        // The first level ever starts: the start screen arms the gate with the first-level delay.
        f.Controller.interInterval = f.Config.rmtConfig.dwin_first_inter_delay;
        float levelStart = Time.TimeSinceStart;
        // The 200 s limit ends the loop if no ad ever shows; the lookup of the first time then
        // fails the test.
        while (f.Mediation.Count("ShowInterstitialAd") == 0 && Time.TimeSinceStart - levelStart < 200)
        {
            f.Controller.ShowInter(0.1f); // a screen closes every five seconds
            f.Wait(5f);
        }
        float first = f.Mediation.TimesOf("ShowInterstitialAd")[0] - levelStart;
        // Screens close five seconds apart and each request has a 0.1 s delay, so the ad can come
        // a little over 5 s after the gate opens.
        Assert.InRange(first, 90f, 95.5f);
    }

    [Fact]
    public void Returning_to_the_app_requests_an_app_open_advertisement_at_most_every_ten_seconds()
    {
        using var f = new AdsFixture();
        f.Controller.Setup();
        var runtime = f.Host.Runtime;

        f.Wait(10f);
        runtime.BroadcastPause(false); // the game is young: nothing, and the stamp stays
        Assert.Equal(0, f.Mediation.Count("LoadAppOpenAd"));
        Assert.Equal(f.Controller.gameTime, f.Controller.aoaStopTime);

        f.Wait(10f);
        runtime.BroadcastPause(true);
        Assert.Equal(0, f.Mediation.Count("LoadAppOpenAd")); // going away does nothing
        runtime.BroadcastPause(false);
        Assert.Equal(1, f.Mediation.Count("LoadAppOpenAd"));
        Assert.Equal(AdStatus.Loading, f.Ads.appOpenAdStatus);
        Assert.Equal(40f, f.Controller.interInterval, 0.01f);

        f.Wait(12f);
        runtime.BroadcastPause(false);
        // The second load is allowed because 12 s have passed since the last return.
        Assert.Equal(2, f.Mediation.Count("LoadAppOpenAd"));

        f.Wait(8f);
        runtime.BroadcastPause(false);
        Assert.Equal(2, f.Mediation.Count("LoadAppOpenAd"));
        // Only 8 s have passed, so nothing is loaded, yet the stamp moves to now: even a refused
        // return restarts the ten seconds.
        Assert.Equal(GameHelper.CurrentTimeInSecond, f.Controller.aoaStopTime);
    }

    [Fact]
    public void The_return_from_a_full_screen_advertisement_brings_no_app_open_advertisement()
    {
        using var f = new AdsFixture();
        f.Controller.Setup();
        f.Wait(60f);
        f.Mediation.rewardedReady = true;
        Assert.True(AdsManager.ShowRewardedAd(() => { }));
        Assert.Equal(40f, f.Controller.interInterval, 0.01f);
        // Thirty seconds is well past the usual ten, so the zero count below comes from the
        // hold-back set by the rewarded ad.
        f.Wait(30f);
        f.Host.Runtime.BroadcastPause(false);
        Assert.Equal(0, f.Mediation.Count("LoadAppOpenAd"));
    }
}
