using System.Collections;
using System.Text.Json;
using RunwayRush.Engine;
using RunwayRush.Game.Wardrobe;

namespace RunwayRush.Game.Services;

/// <summary>
/// The attribution facade. On start it configures the SDK component among its children from the
/// configuration record's attribution settings and activates it, then announces itself on the
/// bus. <see cref="EventTracking"/> and <see cref="AdRevenueTracking"/> are static and safe from
/// any thread (revenue arrives from the ad SDK's callbacks).
/// </summary>
public sealed class AdjustManager : ServiceSingleton<AdjustManager>
{
    public const string OnAdjustManagerReadyEvent = "OnAdjustManagerReadyEvent";

    /// <summary>Source of the attribution settings; set with the scene.</summary>
    public RemoteConfigData? RemoteConfigData;

    public bool isLoading;
    public AdjustEnvironment environment = AdjustEnvironment.Sandbox;
    public AdjustLogLevel logLevel = AdjustLogLevel.Info;

    protected override void Start() => Instance.Instantiate(0);

    public override IEnumerator Loader()
    {
        Log.Warning("AdjustManager - the attribution SDK loads in the background");
        isLoading = true;
        var sdk = GetComponentInChildren<LocalAttributionSdk>(includeInactive: true);
        if (sdk is null)
        {
            var child = new GameObject("Adjust", Transform);
            child.SetActive(false);
            sdk = child.AddComponent<LocalAttributionSdk>();
        }
        var settings = RemoteConfigData?.adjust ?? new AdjustRemoteSettings();
        sdk.appToken = settings.app_token;
        sdk.environment = environment;
        sdk.SetAppSecret(settings.secret_id, settings.info1, settings.info2, settings.info3, settings.info4);
        sdk.logLevel = logLevel;
        sdk.GameObject.SetActive(true);
        NotificationCenter.DefaultCenter.PostNotification(this, OnAdjustManagerReadyEvent);
        yield break;
    }

    /// <summary>
    /// One attribution event with the token <paramref name="eventCode"/>; the parameters, when
    /// given, go as one callback parameter "event_params" holding them as a compact JSON object
    /// in insertion order.
    /// </summary>
    public static void EventTracking(string eventCode, Dictionary<string, object>? eventParams)
    {
        var adjustEvent = new AdjustEvent(eventCode);
        if (eventParams is not null) adjustEvent.AddCallbackParameter("event_params", JsonSerializer.Serialize(eventParams));
        LocalAttributionSdk.TrackEvent(adjustEvent);
    }

    public static void AdRevenueTracking(AdjustAdRevenue adRevenue) => LocalAttributionSdk.TrackAdRevenue(adRevenue);
}
