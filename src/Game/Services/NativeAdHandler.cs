using System.Collections;
using RunwayRush.Engine;
using RunwayRush.Engine.Platform;
using RunwayRush.Game.Support;

namespace RunwayRush.Game.Services;

/// <summary>
/// The start screen's native advertisement panel: starts the engine run's native-ad SDK
/// (<see cref="PlatformServices.NativeAds"/>), requests an advertisement when the configuration
/// enables native advertisements, fills and registers the panel, refreshes it every 30 s and
/// retries failures with a doubling wait (4, 8, 16, 32, 32...). The covering screens toggle
/// <see cref="nativeAdObject"/> / <see cref="nativeAdParentObject"/> themselves. One request is
/// out at a time: a level reload while a request or a refresh is pending starts no second chain
/// of refreshes. The panel's elements are required references its layout sets.
/// </summary>
public partial class NativeAdHandler : SceneSingleton<NativeAdHandler>
{
    public const float RefreshSeconds = 30f;

    public string AndroidNativeAdUnitId = "rr-native";
    public string IOSNativeAdUnitId = "rr-native-ios";
    public string NativeAdUnitId = "";
    public INativeAd? nativeAd;
    public GameObject nativeAdParentObject = null!;
    public GameObject nativeAdObject = null!;
    public Image AdIconTexture = null!;
    public Text AdHeadline = null!;
    public Text AdAdvertiser = null!;
    public Text ctaTxt = null!;
    public Image AdChoice = null!;
    public GameObject AdLoaded = null!;
    public GameObject AdLoading = null!;
    public Image AdverRaw = null!;
    public Image CtaRaw = null!;
    public bool isInitSdk;
    public bool isShowNative;
    public int retryDelay = 2;
    public INativeAdLoader? adLoader;

    [NonCloned] private bool _requestOut;

    protected override void Start()
    {
        NativeAdUnitId = AndroidNativeAdUnitId;
        nativeAdObject.SetActive(false);
        AdLoaded.SetActive(false);
        AdLoading.SetActive(true);
        PlatformServices.NativeAds.Initialize(() => isInitSdk = true);
        if (GameManager.ins.config.rmtConfig.enable_native_ad) StartRoutine(ie_FirstRequest());
    }

    private IEnumerator ie_FirstRequest()
    {
        yield return new WaitUntil(() => isInitSdk);
        RequestNativeAd();
    }

    public void RequestNativeAd()
    {
        if (_requestOut) return;
        var loader = PlatformServices.NativeAds.CreateLoader(NativeAdUnitId);
        loader.OnNativeAdLoaded += HandleNativeAdLoaded;
        loader.OnAdFailedToLoad += HandleAdFailedToLoad;
        adLoader = loader;
        _requestOut = true;
        loader.LoadAd(new AdRequest());
    }

    /// <summary>Level reload: a fresh request on the existing loader (none yet, or one already out: nothing).</summary>
    public void ReloadAd()
    {
        if (adLoader is null || _requestOut) return;
        _requestOut = true;
        adLoader.LoadAd(new AdRequest());
    }

    public void HandleNativeAdLoaded(object? sender, NativeAdEventArgs args)
    {
        _requestOut = false;
        Log.Info("Native ad loaded.");
        nativeAd = args.nativeAd;
        isShowNative = true;
        retryDelay = 2;
        Fill(nativeAd);
        Register(nativeAd);
        ScheduleRequest(RefreshSeconds);
        Log.Info("Active loaded: " + nativeAd.GetHeadlineText());
        nativeAdObject.SetActive(true);
        AdLoaded.SetActive(true);
        AdLoading.SetActive(false);
        GoogleAnalyticsManager.OnNativeAdLoadSuccess(NativeAdUnitId);
    }

    public void HandleAdFailedToLoad(object? sender, AdFailedToLoadEventArgs args)
    {
        _requestOut = false;
        var error = args.LoadAdError;
        Log.Info("Native ad failed to load: " + error.GetMessage());
        if (retryDelay < 32) retryDelay *= 2;
        ScheduleRequest(retryDelay);
        GoogleAnalyticsManager.OnNativeAdLoadFailed(NativeAdUnitId, error.GetCode(), error.GetMessage());
    }

    private void ScheduleRequest(float delay)
    {
        _requestOut = true; // the refresh or retry is the one request out
        Timer.Schedule(this, delay, () =>
        {
            _requestOut = false;
            RequestNativeAd();
        });
    }

    private void Fill(INativeAd ad)
    {
        AdIconTexture.Sprite = Sprite.Create(ad.GetIconTexture());
        AdHeadline.Value = ad.GetHeadlineText();
        AdAdvertiser.Value = ad.GetAdvertiserText();
        AdChoice.Sprite = Sprite.Create(ad.GetAdChoicesLogoTexture());
        ctaTxt.Value = ad.GetCallToActionText();
    }

    private void Register(INativeAd ad)
    {
        if (!ad.RegisterIconImageGameObject(AdIconTexture.GameObject)) Log.Info("error registering icon");
        if (!ad.RegisterHeadlineTextGameObject(AdHeadline.GameObject)) Log.Info("error registering headline");
        if (!ad.RegisterBodyTextGameObject(AdAdvertiser.GameObject)) Log.Info("error registering description");
        ad.RegisterIconImageGameObject(AdIconTexture.GameObject);
        ad.RegisterAdChoicesLogoGameObject(AdChoice.GameObject);
        ad.RegisterAdvertiserTextGameObject(AdverRaw.GameObject);
        ad.RegisterCallToActionGameObject(CtaRaw.GameObject);
    }

    /// <summary>A covering screen closed: the panel comes back if content ever loaded.</summary>
    public void RestorePanel()
    {
        if (isShowNative) nativeAdObject.SetActive(true);
    }
}
