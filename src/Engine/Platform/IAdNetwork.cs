namespace RunwayRush.Engine.Platform;

/// <summary>
/// An advertisement network SDK as a mediation adapter drives it. Every call is safe from any
/// thread. The callbacks (<see cref="OnSdkInitializedEvent"/> and each format's events) arrive on
/// a thread of the SDK's own, where no engine runs, as a phone SDK calls back.
/// </summary>
public interface IAdNetwork
{
    event Action? OnSdkInitializedEvent;

    AdNetworkEvents Interstitial { get; }

    AdNetworkEvents Rewarded { get; }

    AdNetworkEvents AppOpen { get; }

    AdNetworkEvents Banner { get; }

    void SetSdkKey(string key);

    void SetHasUserConsent(bool consent);

    /// <summary>Starts the SDK; it reports through <see cref="OnSdkInitializedEvent"/>.</summary>
    void InitializeSdk();

    bool IsAdReady(string adUnitId);

    void LoadAd(AdFormat format, string adUnitId);

    /// <summary>Shows a loaded full-screen advertisement (interstitial, rewarded or app-open).</summary>
    void ShowAd(AdFormat format, string adUnitId, string placement = "");

    void CreateBanner(string adUnitId, BannerPosition position, Color background);

    void ShowBanner(string adUnitId);

    void HideBanner(string adUnitId);
}
