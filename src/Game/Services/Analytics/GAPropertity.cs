namespace RunwayRush.Game.Services;

/// <summary>
/// User-property names kept beside the events. The game sets none of them today; they are here so
/// that a property, once wanted, goes out under one agreed name.
/// </summary>
public static class GAPropertity
{
    public const string LevelPlayed = "level_played";
    public const string CurrentGold = "current_gold";
    public const string AdsConsent = "ads_consent";
}
