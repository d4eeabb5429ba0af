namespace RunwayRush.Game.Services;

/// <summary>Identifiers of the mediation platforms that report revenue; the game uses "admob" and "AppLovin".</summary>
public static class AdMediationNetworkList
{
    public const string AdMob = "admob";
    public const string AppLovin = "AppLovin";
    public const string IronSource = "ironSource";
    public const string Unity = "Unity";
    public const string Facebook = "Facebook";
    public const string Vungle = "Vungle";
    public const string AdColony = "AdColony";
    public const string Chartboost = "Chartboost";
    public const string InMobi = "InMobi";
    public const string Pangle = "Pangle";
    public const string Mintegral = "Mintegral";
}
