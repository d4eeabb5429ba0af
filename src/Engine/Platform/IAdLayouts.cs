namespace RunwayRush.Engine.Platform;

/// <summary>
/// The look of an ad SDK's own surfaces, supplied by the app as a phone SDK ships its views: the
/// full-window card and the banner strip. Each call builds one template, parked under the asset
/// root, and names its parts; the SDK attaches its behaviour to the template and copies it for
/// display. Main thread only.
/// </summary>
public interface IAdLayouts
{
    AdCardParts BuildCard();

    BannerParts BuildBanner();
}
