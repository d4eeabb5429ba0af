using RunwayRush.Engine;

namespace RunwayRush.Game.Services;

/// <summary>
/// Requests native advertisements of one unit from the local native-ad SDK. A load takes the
/// simulated latency and then fills or fails by the same settings as the ad network (offline:
/// a network error); its completion is raised on the main thread, as this SDK promises.
/// </summary>
public sealed class LocalNativeAdLoader(string adUnitId)
{
    public const int NetworkErrorCode = 2;
    public const int NoFillCode = 3;

    public string AdUnitId { get; } = adUnitId ?? "";

    public event EventHandler<NativeAdEventArgs>? OnNativeAdLoaded;
    public event EventHandler<AdFailedToLoadEventArgs>? OnAdFailedToLoad;

    /// <summary>Requests made with this loader so far.</summary>
    public int Requests { get; private set; }

    public void LoadAd(AdRequest request)
    {
        _ = request;
        Requests++;
        var sdk = LocalNativeAdSdk.Host;
        sdk.After(LocalNativeAdSdk.Settings.latency, () =>
        {
            var s = LocalNativeAdSdk.Settings;
            LoadAdError? error = null;
            if (!NetworkReachability.IsReachable) error = new LoadAdError(NetworkErrorCode, "Network error: the device is offline");
            else if (s.failureCode != 0) error = new LoadAdError(s.failureCode, s.failureMessage);
            else if (sdk.NextDouble() >= s.fillRate) error = new LoadAdError(NoFillCode, "No fill");
            if (error is not null) OnAdFailedToLoad?.Invoke(this, new AdFailedToLoadEventArgs(error));
            else OnNativeAdLoaded?.Invoke(this, new NativeAdEventArgs(LocalNativeAdSdk.Create(sdk)));
        });
    }
}
