/*
 * Loads and shows app-open advertisements and switches the banner on and off. An app-open load is
 * started by the end of the loading screen or by a return to the app; the loaded callback then
 * schedules ShowAppOpenAd, so neither entry point shows anything itself. appOpenAdStatus follows
 * the advertisement through loading, display and failure, and decides whether a new load or show
 * may begin. Adapter callbacks can arrive on another thread, so showing and scheduling go through
 * Dispatcher.
 */
using System.Globalization;
using RunwayRush.Engine;

namespace RunwayRush.Game.Services;

// App-open advertisements and the banner.
public sealed partial class AdsManager
{
    /// <summary>
    /// End of the loading screen. The first launch only records that it happened (no app-open
    /// advertisement then); later launches load one, which shows itself when loaded.
    /// </summary>
    public static void LoadAppOpenAd() => Instance.LoadAppOpen();

    /// <summary>Return to the app: loads an app-open advertisement, which shows itself when loaded.</summary>
    public static void ShowDisplayedAOA() => Instance.ReloadAppOpen();

    public static void ShowBanner(bool isShow) => Instance.SetBanner(isShow);

    private void LoadAppOpen()
    {
        if (!Prefs.HasKey(appOpenAdsFirstSessionKey))
        {
            Prefs.SetString(appOpenAdsFirstSessionKey, Clock.Current.LocalNow.ToString(CultureInfo.InvariantCulture));
            Prefs.Save();
            return;
        }
        // Goes on only from None: after a load, a display or a failure has moved the status on,
        // this path does nothing, and ReloadAppOpen is the one that can load again.
        if (!_isAdsReady || appOpenAdStatus != AdStatus.None) return;
        Log.Info("AdsManager - OpenAds started to load");
        var m = _adsMediation;
        if (m == null || m.IsAppOpenAdReady()) return;
        appOpenAdStatus = AdStatus.Loading;
        m.LoadAppOpenAd();
    }

    private void ReloadAppOpen()
    {
        if (!_isAdsReady || _adsMediation == null) return;
        // Set without looking at the old status, so a return to the app can load again after
        // Failed, DisplayFailed or Displayed. Leaving Displayed also matters because ShowAppOpenAd
        // refuses to show in that state.
        appOpenAdStatus = AdStatus.Loading;
        _adsMediation.LoadAppOpenAd();
    }

    /// <summary>Shows the loaded app-open advertisement unless one is on screen already.</summary>
    public void ShowAppOpenAd()
    {
        var m = _adsMediation;
        // Checked when the delayed call runs, not when the load finished, since the advertisement
        // may have been shown or have stopped being ready in between.
        if (appOpenAdStatus == AdStatus.Displayed || m == null || !m.IsAppOpenAdReady()) return;
        Dispatcher.RunOnMainThread(() => m.ShowAppOpenAd());
    }

    private void OnAppOpenLoaded(string adUnitId)
    {
        Log.Info("AdsManager - OpenAds loaded");
        appOpenAdStatus = AdStatus.Loaded;
        // Read here, in the callback, so the queued action uses the delay that held when the load
        // finished.
        int delay = appOpenAdsDisplayDelay;
        Dispatcher.RunOnMainThread(() => Invoke(ShowAppOpenAd, delay));
    }

    private void OnAppOpenDisplayed(string adUnitId)
    {
        Log.Info("AdsManager - OpenAds displayed");
        appOpenAdStatus = AdStatus.Displayed;
    }

    private void OnAppOpenLoadFailed(string adUnitId, AdErrorInfo error)
    {
        Warn3("OpenAds failed to load", error);
        appOpenAdStatus = AdStatus.Failed;
    }

    private void OnAppOpenDisplayFailed(string adUnitId, AdErrorInfo error)
    {
        Warn3("OpenAds failed to display", error);
        appOpenAdStatus = AdStatus.DisplayFailed;
    }

    private void OnAppOpenRevenuePaid(string adUnitId, AdRevenueInfo info)
    {
        Log.Info("AdsManager - OpenAds revenue paid");
        Report(() => RevenueTracking(info));
    }

    private void SetBanner(bool isShow)
    {
        Log.Info("AdsManager - ShowBanner: " + (isShow ? "True" : "False"));
        // A request made before the service is ready is dropped and isBannerShowing stays as it
        // was, so the same request can still take effect later.
        if (!_isAdsReady || _adsMediation == null) return;
        // Keeps the adapter from being told twice in a row to show or to hide.
        if (isShow == isBannerShowing) return;
        _adsMediation.ShowBanner(isShow);
        isBannerShowing = isShow;
    }

    private void OnBannerLoaded(string adUnitId) => Log.Info("AdsManager - Banner ad loaded");

    private void OnBannerDisplayed(string adUnitId) => Log.Info("AdsManager - Banner ad displayed");

    private void OnBannerLoadFailed(string adUnitId, AdErrorInfo error) => Warn3("Banner ad failed to load", error);

    private void OnBannerDisplayFailed(string adUnitId, AdErrorInfo error) => Warn3("Banner ad failed to display", error);

    private void OnBannerRevenuePaid(string adUnitId, AdRevenueInfo info)
    {
        Log.Info("AdsManager - Banner ad revenue paid");
        Report(() => RevenueTracking(info));
    }
}
