namespace RunwayRush.Engine.Platform;

/// <summary>A native advertisement arrived.</summary>
public sealed class NativeAdEventArgs(INativeAd nativeAd) : EventArgs
{
    public INativeAd nativeAd { get; } = nativeAd;
}
