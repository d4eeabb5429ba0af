namespace RunwayRush.Game;

/// <summary>A native advertisement arrived.</summary>
public sealed class NativeAdEventArgs(LocalNativeAd nativeAd) : EventArgs
{
    public LocalNativeAd nativeAd { get; } = nativeAd;
}
