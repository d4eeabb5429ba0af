namespace RunwayRush.Game.Wardrobe;

/// <summary>The ads manager's settings; taken from the shipped record only, never fetched.</summary>
public sealed class AdsRemoteSettings
{
    /// <summary>Seconds between an app-open advertisement's load and its showing.</summary>
    public int ads_open_app_delay = 5;

    /// <summary>Seconds of the ads manager's interstitial gate.</summary>
    public int interstitial_ads_countdown = 50;
}
