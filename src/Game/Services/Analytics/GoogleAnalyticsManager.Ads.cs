/*
 * Turns the steps of the interstitial, rewarded and native ad flow into analytics events. The
 * success and click methods go through Placement and the failure methods through Failure, so each
 * group has one parameter layout; reward completion and ad impressions build their own lists. All
 * of them end in the params overload of LogEvent in the other half of this class, which hands the
 * event to the SDK at once, on the calling thread. A handler running on the ad SDK's callback
 * thread must therefore queue its call to the main thread first.
 */
namespace RunwayRush.Game.Services;

// The advertisement events: "placement" carries the unit identifier the SDK reported.
public sealed partial class GoogleAnalyticsManager
{
    public static void OnInterAdLoadSuccess(string placement) => Placement(GAEvent.AdInterLoadSuccess, placement);

    public static void OnInterAdShowSuccess(string placement) => Placement(GAEvent.AdInterShowSuccess, placement);

    public static void OnInterAdClicked(string placement) => Placement(GAEvent.AdInterClick, placement);

    public static void OnRewardedAdLoadSuccess(string placement) => Placement(GAEvent.AdRewardLoadSuccess, placement);

    public static void OnRewardedAdShowSuccess(string placement) => Placement(GAEvent.AdRewardShowSuccess, placement);

    public static void OnRewardedAdClicked(string placement) => Placement(GAEvent.AdRewardClick, placement);

    public static void OnNativeAdLoadSuccess(string placement) => Placement(GAEvent.AdNativeLoadSuccess, placement);

    /// <summary>
    /// The three load failures and two show failures differ only in event name; a new failure event
    /// should use Failure too, so that its parameters match.
    /// </summary>
    public static void OnInterAdLoadFailed(string placement, int errorCode, string errorMessage) =>
        Failure(GAEvent.AdInterLoadFail, placement, errorCode, errorMessage);

    public static void OnInterAdShowFailed(string placement, int errorCode, string errorMessage) =>
        Failure(GAEvent.AdInterShowFail, placement, errorCode, errorMessage);

    public static void OnRewardedAdLoadFailed(string placement, int errorCode, string errorMessage) =>
        Failure(GAEvent.AdRewardLoadFail, placement, errorCode, errorMessage);

    public static void OnRewardedAdShowFailed(string placement, int errorCode, string errorMessage) =>
        Failure(GAEvent.AdRewardShowFail, placement, errorCode, errorMessage);

    public static void OnNativeAdLoadFailed(string placement, int errorCode, string errorMessage) =>
        Failure(GAEvent.AdNativeLoadFail, placement, errorCode, errorMessage);

    /// <summary>
    /// Does not use Placement because it adds a second parameter, "item"; a null item is sent as
    /// empty text, so the parameter is present either way.
    /// </summary>
    public static void OnRewardedAdComplete(string placement, string item) =>
        LogEvent(GAEvent.AdRewardComplete, new AnalyticsParameter("placement", placement ?? ""), new AnalyticsParameter("item", item ?? ""));

    /// <summary>The standard ad-impression event with its six parameters, in this order.</summary>
    public static void AdImpression(string platform, string source, string unitName, string format, double value, string currency) =>
        LogEvent(GAEvent.AdImpression,
            new AnalyticsParameter(GAEvent.ParamAdPlatform, platform ?? ""),
            new AnalyticsParameter(GAEvent.ParamAdSource, source ?? ""),
            new AnalyticsParameter(GAEvent.ParamAdUnitName, unitName ?? ""),
            new AnalyticsParameter(GAEvent.ParamAdFormat, format ?? ""),
            new AnalyticsParameter(GAEvent.ParamValue, value),
            new AnalyticsParameter(GAEvent.ParamCurrency, currency ?? ""));

    /// <summary>
    /// Null becomes empty text, so "placement" is present in each event even when no unit was
    /// reported.
    /// </summary>
    private static void Placement(string eventName, string placement) =>
        LogEvent(eventName, new AnalyticsParameter("placement", placement ?? ""));

    /// <summary>
    /// The int errorCode binds to the long constructor of AnalyticsParameter, since C# prefers int
    /// to long over int to double; it is therefore reported as a whole number. The order placement,
    /// errorcode, errormsg is kept as written when sent.
    /// </summary>
    private static void Failure(string eventName, string placement, int errorCode, string errorMessage) =>
        LogEvent(eventName,
            new AnalyticsParameter("placement", placement ?? ""),
            new AnalyticsParameter("errorcode", errorCode),
            new AnalyticsParameter("errormsg", errorMessage ?? ""));
}
