using RunwayRush.Engine;
using RunwayRush.Engine.Platform;

namespace RunwayRush.Platform.Local;

/// <summary>
/// Requests native advertisements of one unit from the local native-ad SDK. A load takes the
/// simulated latency and then fills or fails by the same settings as the ad network (offline:
/// a network error); its completion is raised on the main thread, as this SDK promises.
/// </summary>
public sealed class LocalNativeAdLoader : INativeAdLoader
{
    public const int NetworkErrorCode = 2;
    public const int NoFillCode = 3;

    private readonly LocalNativeAdSdk _sdk;

    internal LocalNativeAdLoader(LocalNativeAdSdk sdk, string adUnitId)
    {
        _sdk = sdk;
        AdUnitId = adUnitId ?? "";
    }

    public string AdUnitId { get; }

    public event EventHandler<NativeAdEventArgs>? OnNativeAdLoaded;
    public event EventHandler<AdFailedToLoadEventArgs>? OnAdFailedToLoad;

    /// <summary>Requests made with this loader so far.</summary>
    public int Requests { get; private set; }

    public void LoadAd(AdRequest request)
    {
        _ = request;
        Requests++;
        var host = _sdk.Host;
        host.After(_sdk.Settings.latency, () =>
        {
            var s = _sdk.Settings;
            LoadAdError? error = null;
            if (!NetworkReachability.IsReachable) error = new LoadAdError(NetworkErrorCode, "Network error: the device is offline");
            else if (s.failureCode != 0) error = new LoadAdError(s.failureCode, s.failureMessage);
            else if (host.NextDouble() >= s.fillRate) error = new LoadAdError(NoFillCode, "No fill");
            if (error is not null) OnAdFailedToLoad?.Invoke(this, new AdFailedToLoadEventArgs(error));
            else OnNativeAdLoaded?.Invoke(this, new NativeAdEventArgs(_sdk.Create()));
        });
    }
}
