using System.Globalization;
using RunwayRush.Engine.Platform;

namespace RunwayRush.Game.Services;

/// <summary>
/// The analytics facade. Every call is static, keeps no state and goes straight to the engine run's
/// analytics SDK (<see cref="PlatformServices.Analytics"/>), so it may be called before the
/// service object exists; like every game call it is made on the main thread (the advertisement
/// handlers pass their records through the main-thread queue). Parameters are written in the
/// order given. The events of the advertisement flow are in the Ads partial file.
/// </summary>
public sealed partial class GoogleAnalyticsManager : ServiceSingleton<GoogleAnalyticsManager>
{
    public static void LogEvent(string eventName) => Send(eventName, []);

    public static void LogEvent(string eventName, params AnalyticsParameter[] parameters) => Send(eventName, parameters);

    /// <summary>"checkpoint_" and the number padded on the left with '0' to at least two digits.</summary>
    public static void Checkpoint(int checkpoint) =>
        LogEvent(CheckpointName(checkpoint));

    public static void Checkpoint(string checkpoint) => LogEvent(checkpoint);

    public static string CheckpointName(int checkpoint) =>
        GAEvent.CheckpointPrefix + checkpoint.ToString("00", CultureInfo.InvariantCulture);

    public static void SetUserProperty(string name, string value) => SendProperty(name, value ?? "");

    public static void SetUserProperty(string name, int value) => SendProperty(name, value.ToString(CultureInfo.InvariantCulture));

    public static void SetUserProperty(string name, long value) => SendProperty(name, value.ToString(CultureInfo.InvariantCulture));

    public static void SetUserProperty(string name, bool value) => SendProperty(name, value ? "True" : "False");

    /// <summary>The standard earn event: currency name, value and the source of the gold.</summary>
    public static void VirtualCurrencyEarn(string currency, double value, string source) =>
        LogEvent(GAEvent.EarnVirtualCurrency,
            new AnalyticsParameter(GAEvent.ParamVirtualCurrencyName, currency),
            new AnalyticsParameter(GAEvent.ParamValue, value),
            new AnalyticsParameter("source", source));

    /// <summary>The standard spend event: currency name, value and the item bought.</summary>
    public static void VirtualCurrencySpent(string currency, double value, string itemName) =>
        LogEvent(GAEvent.SpendVirtualCurrency,
            new AnalyticsParameter(GAEvent.ParamVirtualCurrencyName, currency),
            new AnalyticsParameter(GAEvent.ParamValue, value),
            new AnalyticsParameter(GAEvent.ParamItemName, itemName));

    private static void Send(string eventName, AnalyticsParameter[] parameters)
    {
        if (string.IsNullOrEmpty(eventName)) return;
        var list = new KeyValuePair<string, object?>[parameters.Length];
        for (int i = 0; i < parameters.Length; i++) list[i] = new(parameters[i].Name, parameters[i].Value);
        PlatformServices.Analytics.LogEvent(eventName, list);
    }

    private static void SendProperty(string name, string value)
    {
        if (string.IsNullOrEmpty(name)) return;
        PlatformServices.Analytics.SetUserProperty(name, value);
    }
}
