using System.Runtime.CompilerServices;
using RunwayRush.Engine;

namespace RunwayRush.Game.Services;

/// <summary>
/// Our stand-in for the attribution SDK: a component that starts when its object is activated,
/// taking the app token, environment and app secret it was given, and records every event and
/// revenue report as a line of <see cref="JsonLinesLog.Attribution"/>. The app secret only stays
/// in memory: nothing here writes or logs it (a line says whether one is configured). Tracking
/// is static and thread-safe; records sent before the start are written all the same, marked
/// unconfigured in the log only.
/// </summary>
public sealed class LocalAttributionSdk : Behaviour
{
    private static readonly RuntimeSlot<StrongBox<bool>> started = new();

    public string appToken = "";
    public AdjustEnvironment environment = AdjustEnvironment.Sandbox;
    public AdjustLogLevel logLevel = AdjustLogLevel.Info;
    public long secretId;

    // The secret's four parts: held for signing traffic, never written anywhere.
    [NonCloned] private long _info1, _info2, _info3, _info4;

    public void SetAppSecret(long id, long info1, long info2, long info3, long info4)
    {
        secretId = id;
        (_info1, _info2, _info3, _info4) = (info1, info2, info3, info4);
    }

    /// <summary>True once an SDK object has started in this engine run.</summary>
    public static bool IsStarted => started.ValueOrNull?.Value ?? false;

    public bool HasAppSecret => secretId != 0 && (_info1 | _info2 | _info3 | _info4) != 0;

    protected override void Awake()
    {
        started.Value = new StrongBox<bool>(true);
        if (logLevel <= AdjustLogLevel.Info)
        {
            string token = string.IsNullOrEmpty(appToken) ? "no app token" : "app token set";
            string secret = HasAppSecret ? "app secret " + secretId : "no app secret";
            Log.Info($"LocalAttributionSdk - started in {environment} ({token}, {secret})");
        }
    }

    public static void TrackEvent(AdjustEvent adjustEvent)
    {
        ArgumentNullException.ThrowIfNull(adjustEvent);
        var list = new List<KeyValuePair<string, object?>>(adjustEvent.CallbackParameters.Count);
        foreach (var (key, value) in adjustEvent.CallbackParameters) list.Add(new(key, value));
        JsonLinesLog.Attribution.Write(adjustEvent.EventToken, list);
    }

    public static void TrackAdRevenue(AdjustAdRevenue revenue)
    {
        ArgumentNullException.ThrowIfNull(revenue);
        JsonLinesLog.Attribution.Write("ad_revenue",
        [
            new("source", revenue.Source),
            new("revenue", revenue.Revenue),
            new("currency", revenue.Currency),
            new("network", revenue.AdRevenueNetwork),
            new("unit", revenue.AdRevenueUnit),
            new("placement", revenue.AdRevenuePlacement),
        ]);
    }
}
