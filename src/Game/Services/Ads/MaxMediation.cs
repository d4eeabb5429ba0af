using RunwayRush.Engine;

namespace RunwayRush.Game.Services;

/// <summary>
/// The working mediation adapter: drives the SDK (here our <see cref="LocalAdNetwork"/>) and turns
/// its events into the facade's callback records. The SDK's events arrive on its callback thread
/// and are forwarded on that same thread. Clicks are not forwarded.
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

    /// <summary>The SDK; set with the scene (one on this object is used when unset).</summary>
    public LocalAdNetwork? network;

    public override string AdjustRevenueSource => "applovin_max_sdk";

    private LocalAdNetwork Sdk
    {
        get
        {
            if (network != null) return network;
            network = GetComponent<LocalAdNetwork>() ?? GameObject.AddComponent<LocalAdNetwork>();
            return network;
        }
    }

    public override void Initialize(Action callback)
    {
        var sdk = Sdk;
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

    public override bool IsAppOpenAdReady() => Sdk.IsAdReady(appOpenAdUnitId);

    /// <summary>Shown only once the player has started a level: never on top of the very first session's start.</summary>
    public override void ShowAppOpenAd()
    {
        if (!AdsConfig.PlayerHasPlayed()) return;
        Sdk.ShowAd(LocalAdFormat.AppOpen, appOpenAdUnitId);
    }

    public override void LoadAppOpenAd() => LoadIfNotReady(LocalAdFormat.AppOpen, appOpenAdUnitId);

    public override void ShowBanner(bool isShow)
    {
        if (isShow) Sdk.ShowBanner(bannerAdUnitId);
        else Sdk.HideBanner(bannerAdUnitId);
    }

    public override bool IsInterstitialAdReady() => Sdk.IsAdReady(interstitialAdUnitId);

    public override void ShowInterstitialAd() => Sdk.ShowAd(LocalAdFormat.Interstitial, interstitialAdUnitId);

    public override void LoadInterstitialAd() => LoadIfNotReady(LocalAdFormat.Interstitial, interstitialAdUnitId);

    public override bool IsRewardedAdReady() => Sdk.IsAdReady(rewardedAdUnitId);

    public override void ShowRewardedAd()
    {
        if (Sdk.IsAdReady(rewardedAdUnitId)) Sdk.ShowAd(LocalAdFormat.Rewarded, rewardedAdUnitId);
    }

    public override void LoadRewardedAd() => LoadIfNotReady(LocalAdFormat.Rewarded, rewardedAdUnitId);

    private void LoadIfNotReady(LocalAdFormat format, string unit)
    {
        if (!Sdk.IsAdReady(unit)) Sdk.LoadAd(format, unit);
    }
}
