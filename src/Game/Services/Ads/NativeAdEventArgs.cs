/*
 * Hands a loaded native ad to event handlers as a get-only property.
 */
namespace RunwayRush.Game.Services;

/// <summary>A native advertisement arrived.</summary>
public sealed class NativeAdEventArgs(LocalNativeAd nativeAd) : EventArgs
{
    public LocalNativeAd nativeAd { get; } = nativeAd;
}
