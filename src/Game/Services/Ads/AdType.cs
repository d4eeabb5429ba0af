namespace RunwayRush.Game.Services;

/// <summary>The four kinds of advertisement.</summary>
public enum AdType
{
    AppOpenAd = 0,
    BannerAd = 1,
    InterAd = 2,
    RewardedAd = 3,
}
