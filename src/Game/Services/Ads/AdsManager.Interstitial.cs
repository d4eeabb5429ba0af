/*
 * Requests, loads and retries interstitials. RequestInterstitial shows one only if the adapter has
 * it ready and nextInterstitialAdsShowTime has passed; if none is ready it starts a load for a
 * later request. Dismissal moves that time on and loads the next one, while a failed load is
 * retried after a delay.
 */
using RunwayRush.Engine;

namespace RunwayRush.Game.Services;

public sealed partial class AdsManager
{
    /// <summary>Tries to show an interstitial; true when the request was taken (shown, or held by the manager gate).</summary>
    public static bool ShowInterAd() => Instance.RequestInterstitial();

    private bool RequestInterstitial()
    {
        Log.Info("Ads manager - ShowInterstitialAd");
        // Loading also covers the wait for a retry, so a request made then is refused without
        // starting a second load.
        if (InterstitialAdStatus is not (AdStatus.None or AdStatus.Loaded)) return false;
        var m = _adsMediation;
        if (m == null || !m.IsInterstitialAdReady())
        {
            LoadInterAd();
            return false;
        }
        // True here means accepted but not shown: with a next show time of 120, a request at 100
        // ends here and the loaded advertisement is kept.
        if (Time.TimeSinceStart < nextInterstitialAdsShowTime) return true;
        Dispatcher.RunOnMainThread(() => m.ShowInterstitialAd());
        return true;
    }

    public void LoadInterAd()
    {
        if (!_isAdsReady) return;
        Log.Info("AdsManager LoadInterAd");
        InterstitialAdStatus = AdStatus.Loading;
        _adsMediation?.LoadInterstitialAd();
    }

    private void OnInterstitialLoaded(string adUnitId)
    {
        Log.Info("AdsManager - Interstitial loaded");
        interstitialRetryAttempt = 0;
        // Back to None, not Loaded; None also means idle, which is why a request asks the adapter
        // whether one is ready.
        InterstitialAdStatus = AdStatus.None;
        Report(() => GoogleAnalyticsManager.OnInterAdLoadSuccess(adUnitId));
    }

    private void OnInterstitialLoadFailed(string adUnitId, AdErrorInfo error)
    {
        Warn3("Interstitial failed to load", error);
        // Counted before the delay is worked out, so the first failure passes 1; a successful load
        // sets the count back to 0. The status is left at Loading until the retry.
        interstitialRetryAttempt++;
        int delay = RetryDelay(interstitialRetryAttempt, interstitialAdMaxRetryAttempt);
        Dispatcher.RunOnMainThread(() => Invoke(LoadInterAd, delay));
        Report(() => GoogleAnalyticsManager.OnInterAdLoadFailed(adUnitId, error.Code, error.Message));
    }

    private void OnInterstitialDisplayed(string adUnitId)
    {
        Log.Info("Interstitial displayed");
        Report(() => GoogleAnalyticsManager.OnInterAdShowSuccess(adUnitId));
    }

    private void OnInterstitialHidden(string adUnitId)
    {
        Log.Info("AdsManager - Interstitial dismissed");
        UpdateNextInterstitialAdsShowTime();
        LoadInterAd();
    }

    private void OnInterstitialDisplayFailed(string adUnitId, AdErrorInfo error)
    {
        Warn3("Interstitial failed to display", error);
        LoadInterAd();
        Report(() => GoogleAnalyticsManager.OnInterAdShowFailed(adUnitId, error.Code, error.Message));
    }

    private void OnInterstitialRevenuePaid(string adUnitId, AdRevenueInfo info)
    {
        Log.Info("Interstitial revenue paid");
        Report(() => RevenueTracking(info));
    }

    private void OnInterstitialClicked(string adUnitId)
    {
        Log.Warning("AdsManager - Interstitial clicked: " + adUnitId);
        Report(() => GoogleAnalyticsManager.OnInterAdClicked(adUnitId));
    }
}
