namespace RunwayRush.Engine.Platform;

/// <summary>The advertisement formats of an <see cref="IAdNetwork"/>.</summary>
public enum AdFormat
{
    Interstitial = 0,
    Rewarded = 1,
    AppOpen = 2,
    Banner = 3,
}
