using RunwayRush.Engine;
using RunwayRush.Engine.Platform;

namespace RunwayRush.Platform.Local;

/// <summary>
/// Our stand-in for the attribution SDK: started with the app token, environment and app secret
/// it is given, it records every event and revenue report as a line of <see cref="EventLog"/>
/// ("attribution.jsonl" in the state folder): an event under its token with its callback
/// parameters, a revenue report as "ad_revenue". The app secret only stays in memory: nothing
/// here writes or logs its parts (the start line says whether one is configured). Tracking is
/// thread-safe; records sent before the start are written all the same.
/// </summary>
public sealed class LocalAttributionSdk(string stateFolder) : IAttributionSdk
{
    public const string FileName = "attribution.jsonl";

    // Held for signing traffic, never written anywhere.
    private AttributionConfig? _config;

    public JsonLinesLog EventLog { get; } = new(stateFolder, FileName);

    /// <summary>True once the SDK was started.</summary>
    public bool IsStarted => Volatile.Read(ref _config) is not null;

    /// <summary>The settings of the last start (the secret's parts among them, for signing).</summary>
    public AttributionConfig? Config => Volatile.Read(ref _config);

    /// <summary>Takes the settings; the first start writes one line about them when the log level allows it.</summary>
    public void Start(AttributionConfig config)
    {
        ArgumentNullException.ThrowIfNull(config);
        bool first = Interlocked.Exchange(ref _config, config) is null;
        if (!first || !config.LogsInfo) return;
        string token = string.IsNullOrEmpty(config.AppToken) ? "no app token" : "app token set";
        string secret = config.HasAppSecret ? "app secret " + config.SecretId : "no app secret";
        Log.Info($"LocalAttributionSdk - started in {config.Environment} ({token}, {secret})");
    }

    public void TrackEvent(string eventToken, IReadOnlyList<KeyValuePair<string, string>> callbackParameters)
    {
        ArgumentNullException.ThrowIfNull(callbackParameters);
        var list = new List<KeyValuePair<string, object?>>(callbackParameters.Count);
        foreach (var (key, value) in callbackParameters) list.Add(new(key, value));
        EventLog.Write(eventToken ?? "", list);
    }

    public void TrackAdRevenue(AttributionAdRevenue revenue)
    {
        ArgumentNullException.ThrowIfNull(revenue);
        EventLog.Write("ad_revenue",
        [
            new("source", revenue.Source),
            new("revenue", revenue.Revenue),
            new("currency", revenue.Currency),
            new("network", revenue.Network),
            new("unit", revenue.Unit),
            new("placement", revenue.Placement),
        ]);
    }
}
