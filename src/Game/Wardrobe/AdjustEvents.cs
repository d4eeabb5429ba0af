/*
 * Holds one string for each pairing of four ad formats with load, show, load failure and show
 * failure; AdjustRemoteSettings creates an instance for its events field.
 */
namespace RunwayRush.Game.Wardrobe;

/// <summary>The attribution event tokens of the advertisement events (not read by the game).</summary>
public sealed class AdjustEvents
{
    /// <summary>
    /// These are public fields, not properties, so System.Text.Json skips them unless told to
    /// include fields.
    /// </summary>
    public string BannerAdLoad = "";
    public string BannerAdShow = "";
    public string BannerAdLoadFailure = "";
    public string BannerAdShowFailure = "";
    public string InterAdLoad = "";
    public string InterAdShow = "";
    public string InterAdLoadFailure = "";
    public string InterAdShowFailure = "";
    public string AppOpenAdLoad = "";
    public string AppOpenAdShow = "";
    public string AppOpenAdLoadFailure = "";
    public string AppOpenAdShowFailure = "";
    public string RewardedAdLoad = "";
    public string RewardedAdShow = "";
    public string RewardedAdLoadFailure = "";
    public string RewardedAdShowFailure = "";
}
