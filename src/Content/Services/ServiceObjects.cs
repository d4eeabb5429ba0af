using RunwayRush.Game.Services;
using RunwayRush.Game.Wardrobe;

namespace RunwayRush.Content.Services;

/// <summary>The service objects one <see cref="ServicesLayout.Build"/> made.</summary>
public sealed record ServiceObjects(
    RemoteConfigData Record,
    AdsManager Ads,
    MaxMediation Mediation,
    ConsentFlow Consent,
    AdjustManager Adjust,
    RemoteConfigManager Remote,
    InternetConnectionCheck Connection);
