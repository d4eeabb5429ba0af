using RunwayRush.Engine;
using RunwayRush.Engine.Platform;

namespace RunwayRush.Game.Services;

/// <summary>
/// The working mediation adapter: drives the ad network SDK of the engine run
/// (<see cref="PlatformServices.Ads"/>, taken when the adapter is made, on the main thread) and
/// turns its events into the facade's callback records. The SDK's events arrive on its callback
/// thread and are forwarded on that same thread. Clicks are not forwarded.
/// </summary>
public sealed partial class MaxMediation : AdsMediation
{
    public string sdkKey = "local-sdk-key";
    public string interstitialAdUnitId = "rr-interstitial";
    public string rewardedAdUnitId = "rr-rewarded";
    public string rewardedInterstitialAdUnitId = "rr-rewarded-interstitial";
    public string bannerAdUnitId = "rr-banner";
    public string mrecAdUnitId = "rr-mrec";
    public string appOpenAdUnitId = "rr-app-open";
    public BannerPosition bannerPosition = BannerPosition.BottomCenter;

    // Held, not looked up: the adapter is called from the SDK's callback thread too.
    [NonCloned] private readonly IAdNetwork _sdk = PlatformServices.Ads;

    public override string AdjustRevenueSource => "applovin_max_sdk";

    public override void Initialize(Action callback)
    {
        var sdk = _sdk;
        sdk.OnSdkInitializedEvent += () =>
        {
            Log.Info("MaxMediation - SDK initialised");
            Forward(sdk.AppOpen, AppOpenCallbacks, reward: false);
            Forward(sdk.Interstitial, InterstitialCallbacks, reward: false);
            Forward(sdk.Rewarded, RewardedAdCallbacks, reward: true);
            ForwardBanner(sdk.Banner, BannerCallbacks);
            sdk.CreateBanner(bannerAdUnitId, bannerPosition, Color.Clear);
            callback();
        };
        sdk.SetSdkKey(sdkKey);
        if (ConsentFlow.HasConsentSetting()) sdk.SetHasUserConsent(ConsentFlow.GetConsentSetting());
        sdk.InitializeSdk();
    }

    public override bool IsAppOpenAdReady() => _sdk.IsAdReady(appOpenAdUnitId);

    /// <summary>Shown only once the player has started a level: never on top of the very first session's start.</summary>
    public override void ShowAppOpenAd()
    {
        if (GameManager.ins.data.playerData.playTime == 0) return;
        _sdk.ShowAd(AdFormat.AppOpen, appOpenAdUnitId);
    }

    public override void LoadAppOpenAd() => LoadIfNotReady(AdFormat.AppOpen, appOpenAdUnitId);

    public override void ShowBanner(bool isShow)
    {
        if (isShow) _sdk.ShowBanner(bannerAdUnitId);
        else _sdk.HideBanner(bannerAdUnitId);
    }

    public override bool IsInterstitialAdReady() => _sdk.IsAdReady(interstitialAdUnitId);

    public override void ShowInterstitialAd() => _sdk.ShowAd(AdFormat.Interstitial, interstitialAdUnitId);

    public override void LoadInterstitialAd() => LoadIfNotReady(AdFormat.Interstitial, interstitialAdUnitId);

    public override bool IsRewardedAdReady() => _sdk.IsAdReady(rewardedAdUnitId);

    public override void ShowRewardedAd()
    {
        if (_sdk.IsAdReady(rewardedAdUnitId)) _sdk.ShowAd(AdFormat.Rewarded, rewardedAdUnitId);
    }

    public override void LoadRewardedAd() => LoadIfNotReady(AdFormat.Rewarded, rewardedAdUnitId);

    private void LoadIfNotReady(AdFormat format, string unit)
    {
        if (!_sdk.IsAdReady(unit)) _sdk.LoadAd(format, unit);
    }
}
