namespace RunwayRush.Engine.Platform;

/// <summary>Where a banner sits.</summary>
public enum BannerPosition
{
    BottomCenter = 0,
    TopCenter = 1,
}
