using System.Collections;
using System.Text.Json;
using RunwayRush.Engine;
using RunwayRush.Engine.Platform;
using RunwayRush.Game.Wardrobe;

namespace RunwayRush.Game.Services;

/// <summary>
/// The attribution facade. On start it starts the engine run's attribution SDK
/// (<see cref="PlatformServices.Attribution"/>) with the configuration record's attribution
/// settings, then announces itself on the bus. <see cref="EventTracking"/> and
/// <see cref="AdRevenueTracking"/> are static and, like every game call, made on the main thread
/// (revenue from the ad SDK's callbacks comes through the main-thread queue).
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
        var settings = RemoteConfigData?.adjust ?? new AdjustRemoteSettings();
        PlatformServices.Attribution.Start(new AttributionConfig
        {
            AppToken = settings.app_token,
            Environment = environment.ToString(),
            LogsInfo = logLevel <= AdjustLogLevel.Info,
            SecretId = settings.secret_id,
            SecretInfo1 = settings.info1,
            SecretInfo2 = settings.info2,
            SecretInfo3 = settings.info3,
            SecretInfo4 = settings.info4,
        });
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
        PlatformServices.Attribution.TrackEvent(adjustEvent.EventToken, adjustEvent.CallbackParameters);
    }

    public static void AdRevenueTracking(AdjustAdRevenue adRevenue)
    {
        ArgumentNullException.ThrowIfNull(adRevenue);
        PlatformServices.Attribution.TrackAdRevenue(new AttributionAdRevenue(adRevenue.Source, adRevenue.Revenue, adRevenue.Currency,
            adRevenue.AdRevenueNetwork, adRevenue.AdRevenueUnit, adRevenue.AdRevenuePlacement));
    }
}
