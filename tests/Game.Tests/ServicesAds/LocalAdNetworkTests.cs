/*
 * Runs the ads manager and its adapter over the local ad network and checks the cards, the banner,
 * the rewards and the failure reports a player or the logs would see. A request goes through the
 * manager to the network, whose callbacks come back and queue work for the main thread. Until
 * steps frames and runs those callbacks until a condition holds, while RunFor moves the game on by
 * a set time to reach a point in a card's countdown. Call Settled before reading event records,
 * since they are written by queued work.
 */
using RunwayRush.Engine;

namespace RunwayRush.Game.Tests.ServicesAds;

public sealed class LocalAdNetworkTests
{
    // Over the network's real callback thread, with wall-clock bounds on the waits.
    [Fact]
    public void A_rewarded_advertisement_grants_its_reward_on_the_main_thread_when_the_countdown_ends()
    {
        using var f = new LocalAdsFixture(realThread: true);
        int main = Environment.CurrentManagedThreadId;
        // The ids start at -1, which no managed thread has, so a callback that did not come cannot
        // satisfy the thread checks below.
        int rewardCallbackThread = -1, actionThread = -1, runs = 0;
        f.Network.Rewarded.OnAdReceivedRewardEvent += (_, _, _) => rewardCallbackThread = Environment.CurrentManagedThreadId;

        Assert.True(AdsManager.ShowRewardedAd(() => { runs++; actionThread = Environment.CurrentManagedThreadId; }));
        Assert.True(f.Until(() => f.Network.CurrentCard is not null));
        var card = f.Network.CurrentCard!;
        // The countdown still runs out below while the time scale is 0, so it must not depend on
        // scaled game time.
        Assert.Equal(0f, Time.TimeScale); // the game stands still under the card
        Assert.True(card.IsRewarded);
        Assert.True(card.closeBtn.GameObject.ActiveSelf);
        Assert.Equal("Close (no reward)", card.closeTxt.Value);

        // The fixture's rewarded countdown lasts 3 seconds, so after 2.5 the reward is still to
        // come.
        f.Host.RunFor(2.5f);
        Assert.Equal(0, runs);
        // The mediation's own handler (subscribed first) posts the reward to the main thread before
        // the network's thread reaches this test's handler: wait for both.
        Assert.True(f.Until(() => runs == 1 && System.Threading.Volatile.Read(ref rewardCallbackThread) != -1));
        Assert.Equal(main, actionThread);
        Assert.NotEqual(main, rewardCallbackThread);
        Assert.Equal(LocalAdNetwork.CallbackThreadId, rewardCallbackThread);
        Assert.Equal("Reward earned!", card.countdownTxt.Value);

        card.Close();
        // Logged is used instead of Log.Contains because in this fixture the line may be written
        // on the callback thread, outside the run's own log.
        Assert.True(f.Until(() => f.Logged("Rewarded ad dismissed") && f.Ads.RewardedAdStatus == AdStatus.None));
        Assert.Equal(1f, Time.TimeScale);
        Assert.Null(f.Network.CurrentCard);
        Assert.Equal(1, runs);
        f.Settled();
        var names = f.Events.AnalyticsNames();
        Assert.Contains("ad_reward_show_success", names);
        Assert.Contains("ad_reward_complete", names);
        var impression = f.Events.Analytics().Single(r => r.GetProperty("event").GetString() == "ad_impression");
        Assert.Equal("AppLovin", impression.GetProperty("params").GetProperty("ad_platform").GetString());
        Assert.Equal(LocalAdNetwork.NetworkName, impression.GetProperty("params").GetProperty("ad_source").GetString());
        Assert.InRange(impression.GetProperty("params").GetProperty("value").GetDouble(), 0.005, 0.03);
        Assert.Contains(f.Events.Attribution(), r => r.GetProperty("event").GetString() == "ad_revenue");
    }

    [Fact]
    public void Closing_a_rewarded_card_early_grants_nothing()
    {
        using var f = new LocalAdsFixture();
        int runs = 0;
        Assert.True(AdsManager.ShowRewardedAd(() => runs++));
        Assert.True(f.Until(() => f.Network.CurrentCard is not null));
        // One second of the 3 second countdown has passed at the close. The 5 seconds run
        // afterwards reach beyond its end, so a countdown left running would show up as a reward.
        f.Host.RunFor(1f);
        f.Network.CurrentCard!.Close();
        Assert.True(f.Until(() => Log.Contains("Rewarded ad dismissed")));
        f.Host.RunFor(5f);
        Assert.Equal(0, runs);
        Assert.False(Log.Contains("Rewarded ad received reward"));
    }

    [Fact]
    public void An_interstitial_card_closes_only_after_its_countdown_and_then_pushes_the_manager_gate()
    {
        using var f = new LocalAdsFixture();
        // Opens the manager's time gate, which could otherwise refuse the interstitial.
        f.Ads.nextInterstitialAdsShowTime = 0;
        Assert.True(AdsManager.ShowInterAd());
        Assert.True(f.Until(() => f.Network.CurrentCard is not null));
        var card = f.Network.CurrentCard!;
        // The countdown has not ended, so this Close has no effect: the button stays hidden and
        // the card stays current.
        card.Close();
        Assert.False(card.closeBtn.GameObject.ActiveSelf);
        Assert.Same(card, f.Network.CurrentCard);

        f.Host.RunFor(2.1f);
        Assert.True(card.closeBtn.GameObject.ActiveSelf);
        card.closeBtn.OnClick.Invoke();
        // The gate was set to 0 above, so a value over 40 shows that the dismissal has moved it.
        // It then lies 50 seconds ahead, less the little time that has passed since.
        Assert.True(f.Until(() => Log.Contains("AdsManager - Interstitial dismissed") && f.Ads.nextInterstitialAdsShowTime > 40f));
        Assert.InRange(f.Ads.nextInterstitialAdsShowTime - Time.TimeSinceStart, 49.9f, 50.01f);
        Assert.True(f.Until(() => f.Ads.InterstitialAdStatus == AdStatus.None && f.Network.IsAdReady("rr-interstitial")));
        // Showing an advertisement is ordinary: an information line, not a warning.
        Assert.Contains(Log.Snapshot(), l => l.Message == "Interstitial displayed" && l.Level == LogLevel.Info);
    }

    [Fact]
    public void A_finished_card_closes_itself_after_the_auto_close_time()
    {
        // One second of countdown and 2 of auto-close make 3: the card is still there after 2.9
        // seconds and gone after 3.1.
        var settings = new LocalAdSettings { initDelay = 0.2f, latency = 0.2f, interstitialSeconds = 1f, autoCloseSeconds = 2f };
        using var f = new LocalAdsFixture(settings);
        f.Ads.nextInterstitialAdsShowTime = 0;
        Assert.True(AdsManager.ShowInterAd());
        Assert.True(f.Until(() => f.Network.CurrentCard is not null));
        f.Host.RunFor(2.9f);
        Assert.NotNull(f.Network.CurrentCard);
        f.Host.RunFor(0.2f);
        Assert.Null(f.Network.CurrentCard);
    }

    // An interstitial sells the item it names; a rewarded card presents what watching it gives,
    // the offered item when there is one, never a price.
    [Theory]
    [InlineData("interstitial", 123, "Only 150 gold", "Hat")]
    [InlineData("rewarded, no offer", 123, HouseAds.SurpriseLine, "Hat")]
    [InlineData("rewarded, item on offer", 124, HouseAds.RewardLine, "Hat")]
    [InlineData("rewarded, gold on offer", 0, HouseAds.RewardLine, "Gold")]
    public void The_card_presents_the_item_and_words_that_fit_its_format(string mode, int itemId, string offer, string category)
    {
        // The start is held back so that the first hat is in the catalogue before any card is
        // loaded.
        using var f = new LocalAdsFixture(start: false);
        var hat = AddHat(f, 3, 123);
        f.Config.hatIcon = Sprite.Create(TexturePainter.Create(4, 4, Color.White, "hat-badge"), name: "hat-badge");
        f.Ads.Instantiate(0);
        Assert.True(f.Until(() => AdsManager.IsAdsReady() && f.Ads.RewardedAdStatus == AdStatus.None
            && (mode != "interstitial" || f.Network.IsAdReady("rr-interstitial"))));
        var offered = AddHat(f, 4, 124); // after the loads, so both loaded cards advertise the first hat
        var coin = Sprite.Create(TexturePainter.Create(4, 4, Color.White, "coin"), name: "coin");
        if (mode == "interstitial")
        {
            f.Ads.nextInterstitialAdsShowTime = 0;
            Assert.True(AdsManager.ShowInterAd());
        }
        else
        {
            // An offer takes the place of the item the card was loaded with: 124 instead of 123
            // for the second hat, and 0 for gold, which is no catalogue item. Without an offer the
            // loaded hat stays.
            RewardOffer? on = mode switch
            {
                "rewarded, item on offer" => RewardOffer.ForItem(f.Config, ItemType.Hat, offered.itemId),
                "rewarded, gold on offer" => RewardOffer.ForGold(300, coin),
                _ => null,
            };
            Assert.True(AdsManager.ShowRewardedAd(() => { }, on));
        }
        Assert.True(f.Until(() => f.Network.CurrentCard is not null));
        var card = f.Network.CurrentCard!;
        Assert.Equal(itemId, card.content!.ItemId);
        string name = itemId switch { 123 => hat.DisplayName, 124 => offered.DisplayName, _ => "300 gold" };
        Assert.Equal(name, card.itemTxt.Value);
        Assert.Equal(offer, card.offerTxt.Value);
        Assert.StartsWith(category, card.categoryTxt.Value, StringComparison.Ordinal);
        // Headless no model is drawn: the picture is the category's badge (the coin for gold), never the painted dress.
        Assert.Same(category == "Gold" ? coin : f.Config.hatIcon, card.pictureImg!.Sprite);
        card.Close();
    }

    /// <summary>
    /// Adds a hat for sale in coins. The price of 150 is what the interstitial turns into "Only 150
    /// gold", and the value makes the display name of each hat different.
    /// </summary>
    private static CatalogueRecord AddHat(LocalAdsFixture f, int value, int itemId)
    {
        var hat = f.Config.scriptableHat.Add();
        hat.TypeValue = value;
        hat.itemId = itemId;
        hat.currency = Currency.COIN;
        hat.price = 150;
        hat.displayName = "Hat number " + value.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return hat;
    }

    /// <summary>
    /// Being offline is reported with the same code and message as an empty fill. The long message
    /// is looked up by its first ten letters, which survive the clipping.
    /// </summary>
    [Theory]
    [InlineData("offline", 204, "No fill")]
    [InlineData("failure code", 503, "Server busy")]
    [InlineData("no fill", 204, "No fill")]
    [InlineData("long message", 503, "MMMMMMMMMM")]
    public void Failing_loads_report_their_code_and_retry(string mode, int code, string message)
    {
        var settings = new LocalAdSettings { initDelay = 0.2f, latency = 0.5f };
        if (mode == "failure code") (settings.failureCode, settings.failureMessage) = (503, "Server busy");
        if (mode == "long message") (settings.failureCode, settings.failureMessage) = (503, new string('M', 1_000_000));
        if (mode == "no fill") settings.fillRate = 0f;
        // The fixture's own start asserts that both formats have loaded, which cannot happen here,
        // so the test starts the manager itself.
        using var f = new LocalAdsFixture(settings, start: false);
        NetworkReachability.ForcedOffline = mode == "offline"; // this engine run only
        f.Ads.Instantiate(0);
        // Two attempts for both formats show that a failed retry leads to another one. Between
        // attempts the status stays Loading, so a show request is turned down.
        Assert.True(f.Until(() => f.Ads.interstitialRetryAttempt >= 2 && f.Ads.rewardedAdRetryAttempt >= 2));
        Assert.Equal(AdStatus.Loading, f.Ads.InterstitialAdStatus);
        Assert.False(AdsManager.ShowRewardedAd(() => { }));
        Assert.True(Log.Contains($"AdsManager - Interstitial failed to load, error code: {code}"));
        Assert.True(Log.Contains($"AdsManager - Rewarded ad failed to load, message: {message}"));
        if (mode == "offline") Assert.True(Log.Contains("offline: the network is unreachable"));
        f.Settled();
        var fail = f.Events.Analytics().First(r => r.GetProperty("event").GetString() == "ad_inter_load_fail");
        Assert.Equal(code, fail.GetProperty("params").GetProperty("errorcode").GetInt32());
        Assert.Equal("rr-interstitial", fail.GetProperty("params").GetProperty("placement").GetString());
        // An outside text is quoted clipped, in the log lines and in the analytics records alike.
        Assert.DoesNotContain(Log.Snapshot(), l => l.Message.Length > 2 * Log.ClipLength + 200);
        // The bound covers the whole record as JSON and grows with the clip length, not with the
        // message of a million letters.
        Assert.True(fail.GetRawText().Length < 2 * Log.ClipLength + 400);
    }

    [Fact]
    public void The_banner_is_a_strip_on_the_bottom_edge_and_each_display_is_paid()
    {
        using var f = new LocalAdsFixture();
        Assert.Null(f.Network.CurrentBanner);
        AdsManager.ShowBanner(true);
        // The revenue report arrives through a callback after the strip appears, so both are
        // waited for.
        Assert.True(f.Until(() => f.Network.CurrentBanner is not null && Log.Contains("AdsManager - Banner ad revenue paid")));
        var strip = f.Network.CurrentBanner!;
        Assert.Equal(BannerPosition.BottomCenter, strip.position);
        // With both vertical anchors at 0 the strip hangs on the bottom edge, and its size delta
        // is its full height.
        Assert.Equal(0f, strip.strip.AnchorMin.Y);
        Assert.Equal(0f, strip.strip.AnchorMax.Y);
        Assert.Equal(BannerLayout.Height, strip.strip.SizeDelta.Y);
        Assert.Equal(Color.Clear, strip.background.Color);
        Assert.False(string.IsNullOrEmpty(strip.itemTxt.Value));
        Assert.True(Log.Contains("AdsManager - Banner ad loaded"));
        Assert.True(Log.Contains("AdsManager - Banner ad displayed"));

        AdsManager.ShowBanner(false);
        f.Host.RunFrames(2);
        Assert.Null(f.Network.CurrentBanner);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void An_app_open_advertisement_shows_only_once_a_level_was_played(int playTime, bool shown)
    {
        using var f = new LocalAdsFixture();
        f.Data.playerData.playTime = playTime;
        // Marks the first launch as past; without the key LoadAppOpenAd would write it and load
        // nothing.
        Prefs.SetString("FIRST_SESSION", "earlier");
        AdsManager.LoadAppOpenAd();
        Assert.True(f.Until(() => f.Ads.appOpenAdStatus == AdStatus.Loaded));
        // The 5.5 seconds go past the 5 second delay between loading and showing. With no level
        // played the advertisement is held back and keeps the status Loaded.
        f.Host.RunFor(5.5f);
        f.Settled();
        Assert.Equal(shown, f.Network.CurrentCard is not null);
        Assert.Equal(shown ? AdStatus.Displayed : AdStatus.Loaded, f.Ads.appOpenAdStatus);
        f.Network.CurrentCard?.Close();
    }
}
