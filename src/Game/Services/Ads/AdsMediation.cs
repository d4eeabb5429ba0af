using RunwayRush.Engine;

namespace RunwayRush.Game.Services;

/// <summary>
/// The facade between <see cref="AdsManager"/> and an ad mediation SDK: four callback records and
/// the operations below, which an adapter overrides. The base answers "nothing ready" and does
/// nothing, so a scene without an adapter runs with no advertisements.
/// </summary>
public abstract class AdsMediation : Behaviour
{
    public AdEventCallbacks AppOpenCallbacks = new();
    public AdEventCallbacks BannerCallbacks = new();
    public AdEventCallbacks InterstitialCallbacks = new();
    public AdEventCallbacks RewardedAdCallbacks = new();

    /// <summary>The revenue-source identifier for the attribution service.</summary>
    public virtual string AdjustRevenueSource => "";

    public virtual void Initialize(Action callback) { }

    public virtual bool IsAppOpenAdReady() => false;

    public virtual void ShowAppOpenAd() { }

    public virtual void LoadAppOpenAd() { }

    public virtual void ShowBanner(bool isShow) { }

    public virtual bool IsInterstitialAdReady() => false;

    public virtual void ShowInterstitialAd() { }

    public virtual void LoadInterstitialAd() { }

    public virtual bool IsRewardedAdReady() => false;

    public virtual void ShowRewardedAd() { }

    public virtual void LoadRewardedAd() { }
}
