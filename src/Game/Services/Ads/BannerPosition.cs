namespace RunwayRush.Game.Services;

/// <summary>Where the banner strip sits.</summary>
public enum BannerPosition
{
    BottomCenter = 0,
    TopCenter = 1,
}
