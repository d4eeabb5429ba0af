using RunwayRush.Engine;

namespace RunwayRush.Game.Services;

public sealed partial class AdsManager
{
    /// <summary>
    /// Shows a rewarded advertisement; <paramref name="action"/> runs on the main thread once the
    /// reward is earned. <paramref name="offer"/> is what the card presents as the reward (see
    /// <see cref="RewardOnOffer"/>). False when none is ready: the action never runs and
    /// "OnRewardedAdNotAvailable" has been posted with it as data.
    /// </summary>
    public static bool ShowRewardedAd(Action action, RewardOffer? offer = null) => Instance.RequestRewarded(action, offer);

    /// <summary>The reward of the latest rewarded request, which the house advertisement shown for it presents.</summary>
    public static RewardOffer? RewardOnOffer => Instance.rewardOffer;

    private bool RequestRewarded(Action action, RewardOffer? offer)
    {
        rewardOffer = offer;
        var m = _adsMediation;
        if (RewardedAdStatus is AdStatus.None or AdStatus.Loaded)
        {
            if (m != null && m.IsRewardedAdReady())
            {
                needDoRewardAction = false;
                RewardAdsAction = action;
                AdController.HoldBackForFullScreenAd();
                Dispatcher.RunOnMainThread(() => m.ShowRewardedAd());
                return true;
            }
            LoadRewardedAd();
        }
        NotificationCenter.DefaultCenter.PostNotification(this, OnRewardedAdNotAvailable, action);
        return false;
    }

    public void LoadRewardedAd()
    {
        if (!_isAdsReady) return;
        Log.Info("AdsManager LoadRewardedAd");
        RewardedAdStatus = AdStatus.Loading;
        _adsMediation?.LoadRewardedAd();
    }

    private void OnRewardedLoaded(string adUnitId)
    {
        Log.Info("AdsManager - Rewarded ad loaded");
        rewardedAdRetryAttempt = 0;
        RewardedAdStatus = AdStatus.None;
        Report(() => GoogleAnalyticsManager.OnRewardedAdLoadSuccess(adUnitId));
    }

    private void OnRewardedLoadFailed(string adUnitId, AdErrorInfo error)
    {
        Warn3("Rewarded ad failed to load", error);
        rewardedAdRetryAttempt++;
        int delay = RetryDelay(rewardedAdRetryAttempt, rewardedAdMaxRetryAttempt);
        Dispatcher.RunOnMainThread(() => Invoke(LoadRewardedAd, delay));
        Report(() => GoogleAnalyticsManager.OnRewardedAdLoadFailed(adUnitId, error.Code, error.Message));
    }

    private void OnRewardedReceivedReward(string adUnitId, AdReward reward)
    {
        Log.Info("Rewarded ad received reward");
        // The record and the reward go through the queue together, so the record always comes
        // before anything the reward's action writes.
        Report(() =>
        {
            GoogleAnalyticsManager.OnRewardedAdComplete(adUnitId, "");
            if (RewardAdsAction is not null) needDoRewardAction = true;
        });
    }

    private void OnRewardedDisplayed(string adUnitId)
    {
        Log.Info("AdsManager - Rewarded ad displayed");
        Report(() => GoogleAnalyticsManager.OnRewardedAdShowSuccess(adUnitId));
    }

    private void OnRewardedHidden(string adUnitId)
    {
        Log.Info("Rewarded ad dismissed");
        UpdateNextInterstitialAdsShowTime();
        LoadRewardedAd();
    }

    private void OnRewardedDisplayFailed(string adUnitId, AdErrorInfo error)
    {
        Warn3("Rewarded ad failed to display", error);
        LoadRewardedAd();
        Report(() => GoogleAnalyticsManager.OnRewardedAdShowFailed(adUnitId, error.Code, error.Message));
    }

    private void OnRewardedRevenuePaid(string adUnitId, AdRevenueInfo info)
    {
        Log.Info("Rewarded ad revenue paid");
        Report(() => RevenueTracking(info));
    }

    private void OnRewardedClicked(string adUnitId)
    {
        Log.Info("AdsManager - OnRewardedAdClickedEvent: " + adUnitId);
        Report(() => GoogleAnalyticsManager.OnRewardedAdClicked(adUnitId));
    }
}
