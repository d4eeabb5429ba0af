namespace RunwayRush.Game.Services;

/// <summary>The advertisement formats of the local ad network.</summary>
public enum LocalAdFormat
{
    Interstitial = 0,
    Rewarded = 1,
    AppOpen = 2,
    Banner = 3,
}
