/*
 * Holds the text constants that name analytics events and, for the service's standard events,
 * their parameters. GoogleAnalyticsManager passes them to its LogEvent, which forwards each name
 * to the SDK exactly as spelled, mixed case included. Changing a value therefore starts a new
 * event or parameter name in the collected data, while renaming a constant changes nothing that is
 * sent.
 */
namespace RunwayRush.Game.Services;

/// <summary>The analytics event names the game sends, and the standard names of the service.</summary>
public static class GAEvent
{
    public const string LevelStart = "level_start";
    public const string LevelComplete = "level_complete";
    public const string LevelPodium = "level_podium";
    /// <summary>
    /// Not a complete event name: CheckpointName appends the number with at least two digits, so 7
    /// gives "checkpoint_07" and 123 gives "checkpoint_123".
    /// </summary>
    public const string CheckpointPrefix = "checkpoint_";
    public const string BuyItem = "buy_item";
    /// <summary>
    /// Separate from AdjustKeyEvent.UnlockItem, which is an attribution token; the two constants
    /// share a name but not a value, so they can't be swapped.
    /// </summary>
    public const string UnlockItem = "unlock_item";
    public const string GetRwItem = "get_RW_item";
    public const string BonusCoin = "bonus_coin";
    public const string CabinClick = "cabin_click";
    public const string PodiumClick = "podium_click";
    public const string SwitchTheme = "switch_theme";
    public const string InventoryClick = "inventory_click";
    public const string DailyRwClick = "dailyRW_click";
    public const string OnlineRwClick = "onlineRW_click";
    public const string DailyRwAdClick = "dailyRW_ad_click";
    public const string OnlineRwAdClick = "onlineRW_ad_click";
    public const string ClaimStylishPack = "claim_stylish_pack";
    public const string CustomRewardClick = "custom_reward_click";

    public const string AdInterLoadSuccess = "ad_inter_load_success";
    public const string AdInterLoadFail = "ad_inter_load_fail";
    public const string AdInterShowSuccess = "ad_inter_show_success";
    public const string AdInterShowFail = "ad_inter_show_fail";
    public const string AdInterClick = "ad_inter_click";
    public const string AdRewardLoadSuccess = "ad_reward_load_success";
    public const string AdRewardLoadFail = "ad_reward_load_fail";
    public const string AdRewardShowSuccess = "ad_reward_show_success";
    public const string AdRewardShowFail = "ad_reward_show_fail";
    public const string AdRewardClick = "ad_reward_click";
    /// <summary>
    /// Sent with "placement" and "item", unlike the load, show and click events, whose successes
    /// carry the placement only and whose failures add an error code and message.
    /// </summary>
    public const string AdRewardComplete = "ad_reward_complete";
    public const string AdNativeLoadSuccess = "ad_native_load_success";
    public const string AdNativeLoadFail = "ad_native_load_fail";

    // The service's standard events and parameters.
    public const string EarnVirtualCurrency = "earn_virtual_currency";
    public const string SpendVirtualCurrency = "spend_virtual_currency";
    public const string AdImpression = "ad_impression";
    public const string ParamVirtualCurrencyName = "virtual_currency_name";
    /// <summary>
    /// Shared by the earn, spend and ad impression events, and written as a double in all three.
    /// </summary>
    public const string ParamValue = "value";
    public const string ParamItemName = "item_name";
    public const string ParamCurrency = "currency";
    public const string ParamAdPlatform = "ad_platform";
    public const string ParamAdSource = "ad_source";
    public const string ParamAdUnitName = "ad_unit_name";
    public const string ParamAdFormat = "ad_format";
}
