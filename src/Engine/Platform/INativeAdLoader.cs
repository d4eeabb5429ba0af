namespace RunwayRush.Engine.Platform;

/// <summary>Requests native advertisements of one unit; each request ends in one of the two events, raised on the main thread.</summary>
public interface INativeAdLoader
{
    string AdUnitId { get; }

    event EventHandler<NativeAdEventArgs>? OnNativeAdLoaded;

    event EventHandler<AdFailedToLoadEventArgs>? OnAdFailedToLoad;

    void LoadAd(AdRequest request);
}
