using System.Collections;
using RunwayRush.Engine;
using RunwayRush.Game.Wardrobe;

namespace RunwayRush.Game.Services;

/// <summary>
/// Loads, retries, shows and reports the four kinds of advertisement through the mediation facade.
///
/// The SDK calls back on its own thread, where no engine runs, so the handlers here touch only
/// plain status fields and the log (whose lines reach the log files); anything that shows an
/// advertisement, posts on the bus, reads the game clock, writes an analytics or attribution
/// record (the event logs are the engine run's) or runs a reward goes through the main-thread
/// queue or the per-frame reward check. The dispatcher is taken on the main thread when the
/// start-up begins, so a callback never has to find it. The static calls are the game's entry points; they act
/// on the registered instance (a bare one, with no adapter and never ready, if the scene had none).
/// </summary>
public sealed partial class AdsManager : ServiceSingleton<AdsManager>
{
    public const string OnAdsManagerReady = "OnAdsManagerReady";
    public const string OnRewardedAdNotAvailable = "OnRewardedAdNotAvailable";

    public bool isLoading;
    public RemoteConfigData? remoteConfigData;
    public AdsMediation? _adsMediation;
    public string revenueCurrency = "USD";
    public volatile bool _isAdsReady;

    public int rewardedAdRetryAttempt;
    public int rewardedAdMaxRetryAttempt = 6;
    public volatile bool needDoRewardAction;
    public Action? RewardAdsAction;
    public RewardOffer? rewardOffer;
    public volatile AdStatus RewardedAdStatus = AdStatus.None;

    public int interstitialAdsCountdown = 25;
    public int interstitialAdMaxRetryAttempt = 6;
    public int interstitialRetryAttempt;
    public float nextInterstitialAdsShowTime;
    public volatile AdStatus InterstitialAdStatus = AdStatus.None;

    public bool isBannerShowing;

    public string appOpenAdsFirstSessionKey = "FIRST_SESSION";
    public int appOpenAdsDisplayDelay = 5;
    public volatile AdStatus appOpenAdStatus = AdStatus.None;

    public Action? OnPostInit;

    /// <summary>Seconds after which the start-up announces readiness whatever the SDK did.</summary>
    public float timeOut = 5f;

    [NonCloned] private MainThreadDispatcher? _dispatcher;
    [NonCloned] private bool _appPaused;

    public static bool IsAdsReady() => Instance._isAdsReady;

    public static void RegisterOnPostInit(Action action) => Instance.OnPostInit += action;

    /// <summary>The queue to the main thread; taken on the main thread before any SDK call.</summary>
    private MainThreadDispatcher Dispatcher => _dispatcher ??= MainThreadDispatcher.Instance;

    public override IEnumerator Loader()
    {
        _dispatcher = MainThreadDispatcher.Instance;
        if (!ConsentFlow.HasConsentSetting())
        {
            Log.Warning("AdsManager - no consent setting");
            ConsentFlow.ShowConsentFlowUI();
            yield return null;
        }
        if (isLoading || _isAdsReady) yield break;
        isLoading = true;
        var ads = (remoteConfigData ?? new RemoteConfigData()).ads;
        interstitialAdsCountdown = ads.interstitial_ads_countdown;
        appOpenAdsDisplayDelay = ads.ads_open_app_delay;
        if (_adsMediation == null)
        {
            Log.Error("AdsManager - no mediation adapter is set: advertisements stay off");
        }
        else
        {
            Subscribe(_adsMediation);
            _adsMediation.Initialize(OnMediationInitialized);
        }
        yield return new WaitForSecondsRealtime(timeOut);
        NotificationCenter.DefaultCenter.PostNotification(this, OnAdsManagerReady);
    }

    // Called by the SDK, possibly off the main thread.
    private void OnMediationInitialized()
    {
        _isAdsReady = true;
        LoadRewardedAd();
        LoadInterAd();
        OnPostInit?.Invoke();
        Dispatcher.RunOnMainThread(() =>
        {
            UpdateNextInterstitialAdsShowTime();
            NotificationCenter.DefaultCenter.PostNotification(this, OnAdsManagerReady);
        });
    }

    /// <summary>Writes an analytics or attribution record from an SDK callback: on the main thread, in the engine run's event logs.</summary>
    private void Report(Action record) => Dispatcher.RunOnMainThread(record);

    /// <summary>The manager gate: no interstitial before the game clock reaches now + the countdown.</summary>
    public void UpdateNextInterstitialAdsShowTime() =>
        Dispatcher.RunOnMainThread(() => nextInterstitialAdsShowTime = Time.TimeSinceStart + interstitialAdsCountdown);

    private void Subscribe(AdsMediation m)
    {
        var a = m.AppOpenCallbacks;
        a._onAdLoadedEvent += OnAppOpenLoaded;
        a._onAdLoadFailedEvent += OnAppOpenLoadFailed;
        a._onAdDisplayedEvent += OnAppOpenDisplayed;
        a._onAdFailedToDisplayEvent += OnAppOpenDisplayFailed;
        a._onAdRevenuePaidEvent += OnAppOpenRevenuePaid;

        var b = m.BannerCallbacks;
        b._onAdLoadedEvent += OnBannerLoaded;
        b._onAdLoadFailedEvent += OnBannerLoadFailed;
        b._onAdDisplayedEvent += OnBannerDisplayed;
        b._onAdFailedToDisplayEvent += OnBannerDisplayFailed;
        b._onAdRevenuePaidEvent += OnBannerRevenuePaid;

        var i = m.InterstitialCallbacks;
        i._onAdLoadedEvent += OnInterstitialLoaded;
        i._onAdLoadFailedEvent += OnInterstitialLoadFailed;
        i._onAdDisplayedEvent += OnInterstitialDisplayed;
        i._onAdFailedToDisplayEvent += OnInterstitialDisplayFailed;
        i._onAdHiddenEvent += OnInterstitialHidden;
        i._onAdClickedEvent += OnInterstitialClicked;
        i._onAdRevenuePaidEvent += OnInterstitialRevenuePaid;

        var r = m.RewardedAdCallbacks;
        r._onAdLoadedEvent += OnRewardedLoaded;
        r._onAdLoadFailedEvent += OnRewardedLoadFailed;
        r._onAdDisplayedEvent += OnRewardedDisplayed;
        r._onAdFailedToDisplayEvent += OnRewardedDisplayFailed;
        r._onAdHiddenEvent += OnRewardedHidden;
        r._onAdClickedEvent += OnRewardedClicked;
        r._onAdReceivedRewardEvent += OnRewardedReceivedReward;
        r._onAdRevenuePaidEvent += OnRewardedRevenuePaid;
    }

    /// <summary>Runs an earned reward's action on the main thread, once, on the first frame the app is not paused.</summary>
    protected override void Update()
    {
        if (_appPaused || !needDoRewardAction) return;
        var action = RewardAdsAction;
        if (action is null) return;
        needDoRewardAction = false;
        try
        {
            action();
        }
        finally
        {
            RewardAdsAction = null;
        }
    }

    /// <summary>While the app is in the background the game loop of a phone does not run; neither does the reward check.</summary>
    protected override void OnApplicationPause(bool paused) => _appPaused = paused;

    private static void Warn3(string what, AdErrorInfo error)
    {
        Log.Warning($"AdsManager - {what}, error code: {error.Code}");
        Log.Warning($"AdsManager - {what}, message: {Log.Clip(error.Message)}");
        Log.Warning($"AdsManager - {what}, info: {Log.Clip(error.AdLoadFailureInfo)}");
    }

    // 2, 4, 8 ... seconds, the exponent capped.
    internal static int RetryDelay(int attempt, int cap) => 1 << Math.Clamp(attempt, 0, Math.Max(0, Math.Min(cap, 30)));
}
